/*
 * Builds the fixed list of skins that can be chosen, pairing each id with a name, a description, a
 * portrait and the network it is shared on, if any. The descriptions are plain text: the abilities
 * and share offers they mention are not set by them, so wording and behaviour must be kept in step
 * by hand.
 */
using Wildkin.Common;
using Wildkin.Content.Animals;
using static Wildkin.Controllers.CustomizationController;

namespace Wildkin.Content.Screens;

/// <summary>What the skins are called and what is said of them, in the order of their cards.</summary>
internal static class SkinCatalogue
{
    /// <summary>
    /// Each call makes a new array with new entries. Their order is the order of the cards, so
    /// moving a line moves its card.
    /// </summary>
    public static CustomizationSkinData[] Build() =>
    [
        Skin(SkinID.piggy, "Piggy", "Small, pink and always hungry."),
        Skin(SkinID.doggy, "Doggy", "A good dog, in a new coat every match."),
        Skin(SkinID.bear, "Bear", "Woke up early, and not in a good mood."),
        Skin(SkinID.panda, "Panda", "Has had quite enough of bamboo."),
        Skin(SkinID.eleph, "Elephant", "Never forgets a friend. Yours for a share on Facebook.", ShareType.facebook),
        Skin(SkinID.birdy, "Birdy", "Loves a good gossip. Yours for a share on Twitter.", ShareType.twitter),
        Skin(SkinID.cow, "Cow", "Starts with Herbivore: fruit feeds her more."),
        Skin(SkinID.foxy, "Foxy", "Starts with Sudden Strike: a bite that stuns."),
        Skin(SkinID.racoon, "Racoon", "Starts with Spare Tail: shrugs off a bite."),
        Skin(SkinID.tiger, "Tiger", "Starts with Saber Teeth: bites hurt more."),
        Skin(SkinID.tigerWhite, "White Tiger", "Starts with Venom: every bite poisons."),
    ];

    /// <summary>
    /// The portrait is looked up by the id, so a new skin needs one there too. Without a share type
    /// the skin gets ShareType.none.
    /// </summary>
    private static CustomizationSkinData Skin(SkinID id, string name, string description, ShareType share = ShareType.none) =>
        new(name, description, id, AnimalPortraits.Of(id), share);
}
