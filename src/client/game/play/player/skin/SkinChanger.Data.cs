using Wildkin.Common;

namespace Wildkin.Effects;

public sealed partial class SkinChanger
{
    public enum TeethID { standard, herbivore, saberToothed, poison, suddenStrike }

    public enum LegsID { standard, sprint, lunge, agility, spit, leap }

    public enum NoseID { none, piggy, bear, foxy, doggy, eleph, racoon, cow }

    public enum EarsID { none, panda }

    public enum EyesID { standard, panda, racoon, cow }

    public enum EyesType { normal, angry, smiley, bite }

    public enum MouthID { standard, piggy, bear, panda, foxy, doggy, eleph, racoon, tiger, birdy, cow }

    /// <summary>What a skin is made of. Legs and tail take the body's colour unless they have one of their own.</summary>
    public sealed record SkinData(
        SkinID skinID, Color customBodyColor, Sprite bodySprite, Sprite? tailSprite, NoseID noseID, MouthID mouthID,
        EyesID eyesID = EyesID.standard, EarsID earsID = EarsID.none,
        Color customTailColor = default, bool hasTailCustomColor = false,
        Color customLegsColor = default, bool haveLegsCustomColor = false,
        LegsID defaultLegsID = LegsID.standard, TeethID defaultTeethID = TeethID.standard);

    public sealed record TeethData(TeethID teethID, Sprite sprite, Color color, Vector2 scale, Vector2 offset);

    public sealed record LegsData(
        LegsID legsID, Sprite sprite,
        Vector2 leftFrontLegScale, Vector2 leftHindLegScale, Vector2 rightFrontLegScale, Vector2 rightHindLegScale);

    /// <summary>The nose rides from one offset to the other as the mouth opens.</summary>
    public sealed record NoseData(
        NoseID noseID, Sprite? sprite, Vector2 offsetFrom, Vector2 offsetTo, Vector2 scale,
        bool hasMask = false, float maskAlphaCutoff = 0.5f, bool hasBodyColor = false);

    public sealed record EarsData(
        EarsID earsID, Sprite? sprite,
        Vector2 rightEarOffset, Vector2 leftEarOffset, Vector2 leftEarScale, Vector2 rightEarScale);

    public sealed record EyesData(
        EyesID eyesID, Sprite normalSprite, Sprite angrySprite, Sprite smileySprite, Sprite biteSprite,
        Vector2 leftEyeOffset, Vector2 rightEyeOffset, Vector2 leftEyeScale, Vector2 rightEyeScale);

    /// <summary>The default pose is the mouth at rest; the other one holds while the animator works it.</summary>
    public sealed record MouthData(
        MouthID mouthID, Sprite sprite, Sprite openSprite, Vector2 defaultMouthOffset, Vector2 defaultMouthScale,
        Vector2 mouthOffset, Vector2 mouthScale, Vector2 teethScale, Vector2 teethOffset);

    /// <summary>Every skin and part by its id, shared by all animals. An id that occurs twice is refused.</summary>
    public sealed class Tables(
        SkinData[] skinData, TeethData[] teethData, LegsData[] legsData, NoseData[] noseData,
        EarsData[] earsData, EyesData[] eyesData, MouthData[] mouthData)
    {
        public readonly Dictionary<SkinID, SkinData> skins = skinData.ToDictionary(row => row.skinID);
        public readonly Dictionary<TeethID, TeethData> teeth = teethData.ToDictionary(row => row.teethID);
        public readonly Dictionary<LegsID, LegsData> legs = legsData.ToDictionary(row => row.legsID);
        public readonly Dictionary<NoseID, NoseData> noses = noseData.ToDictionary(row => row.noseID);
        public readonly Dictionary<EarsID, EarsData> ears = earsData.ToDictionary(row => row.earsID);
        public readonly Dictionary<EyesID, EyesData> eyes = eyesData.ToDictionary(row => row.eyesID);
        public readonly Dictionary<MouthID, MouthData> mouths = mouthData.ToDictionary(row => row.mouthID);
    }
}
