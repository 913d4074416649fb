namespace Wildkin.Quests.Dto;

/// <summary>A quest as the backend names it.</summary>
public sealed class Quest
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
}
