namespace Wildkin.GUI;

/// <summary>What the screens show for one ability or upgrade.</summary>
public record struct AbilityGUIData
{
    public string name;
    public AbilityTuple id;
    public string description;
    public Sprite abilityImage;
    public Color abilityColor;

    /// <summary>The share that unlocks the ability, if it needs one.</summary>
    public ShareType shareType;

    /// <summary>-1 for a base ability, else its place among the ability's upgrades. Counted at start-up.</summary>
    public int upgradeIndex;
}
