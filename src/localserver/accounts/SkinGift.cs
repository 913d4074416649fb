namespace Wildkin.LocalServer.Accounts;

/// <summary>A skin that has just opened by itself, or will after a wait.</summary>
public readonly record struct SkinGift(SkinID SkinID, bool IsOpen, int WaitTimeSeconds);
