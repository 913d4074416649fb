namespace KelEngine.Events;

/// <summary>The base of every event record. A channel of this very type carries no data and is raised with null.</summary>
public class BaseEventArgs;
