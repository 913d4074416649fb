/*
 * Lays out animals in a grid, saves a screenshot for the eye and then compares grid cells pixel by
 * pixel. CellCentre ties a cell number to a place in the world, and Difference uses the same
 * numbers to find that place in the picture, so spawning and comparing must agree on them. One
 * test compares each pair of skins; the other compares each pose with a plain running animal in
 * cell 0. The shared Paddock keeps streaming states, so an animal holds its pose until it is
 * changed.
 */
using KelEngine.Platform.Rendering;
using KelEngine.Platform.UI;
using Wildkin.Common;
using Wildkin.Common.Config;
using Wildkin.Common.Protocol;
using Wildkin.Content.Animals;
using Wildkin.Controlling;
using Wildkin.Testing;
using static Wildkin.Common.Records.NetworkTransformData;

namespace Wildkin.Client.Tests.Player;

/// <summary>Paints the animals to artifacts/screens, and sees that each skin and pose changes the picture.</summary>
public sealed class AnimalContactSheets : IDisposable
{
    private const float CELL = 4.8f;
    private const int COLUMNS = 8;

    private readonly Paddock _paddock = new(1920, 1080);

    public AnimalContactSheets()
    {
        // Canvases that are not part of the world are switched off, since they would cover the
        // animals in the picture.
        var roots = _paddock.Game.Engine.Scenes.Loaded.SelectMany(scene => scene.Roots);
        foreach (var canvas in roots.SelectMany(root => root.FindAllInChildren<Canvas>()))
            canvas.Enabled = canvas.RenderMode == RenderMode.World;
        _paddock.Game.Level.cameraController.SetSize(11, isImmediately: true);
    }

    public void Dispose() => _paddock.Dispose();

    [Fact]
    public void EverySkinLooksDifferent()
    {
        // The skin's index picks the ability, so this list needs at least as many entries as there
        // are skins. The second group starts at cell 11 and stays clear of the first as long as
        // there are no more than eleven skins.
        AbilityID[] parts =
        [
            AbilityID.lunge, AbilityID.sprint, AbilityID.agility, AbilityID.spit, AbilityID.leap, AbilityID.fly,
            AbilityID.poison, AbilityID.saberToothed, AbilityID.suddenStrike, AbilityID.herbivore, AbilityID.stalk,
        ];
        var skins = Enum.GetValues<SkinID>();
        foreach (var (i, skin) in skins.Index())
        {
            _paddock.Spawn(CellCentre(i), skin: skin, rotation: 180, nickname: $"{skin}", color: UsualColor(skin));
            // The mouth pose is pushed for an infinite time, so that it still holds when the
            // picture is taken.
            _paddock.Spawn(CellCentre(11 + i), skin: skin, rotation: 180, nickname: $"{parts[i]}",
            color: (SkinColorID)(i % 9), abilities: parts[i])
                .animationController.PushMouthParams("pose", new(1, 0, isImmediately: true), float.PositiveInfinity);

            var portrait = _paddock.Game.Add(new SpriteRenderer { Sprite = AnimalPortraits.Of(skin) });
            portrait.SortingLayer = new SortingLayer("Top", 99);
            portrait.Transform.LocalPosition = new Vector3(i * 3.5f - 17.5f, -8, 0);
            portrait.Transform.LocalScale = new Vector3(0.11f);
        }

        _paddock.Run(0.3);
        using var sheet = _paddock.Game.Screenshot();
        sheet.Save("animal-skins");

        // Each skin is compared with those before it, so a pair is tested once. More than a tenth
        // of the 1,600 sampled points, over 160, must differ. The ability group and the portraits
        // are just for looking at.
        for (var i = 0; i < skins.Length; i++)
            Assert.All(Enumerable.Range(0, i),
                other => Assert.True(Difference(sheet, i, other) > 0.1f, $"{skins[i]}, {skins[other]}"));
    }

    [Fact]
    public void EveryFlagWithAnEffectCanBeSeen()
    {
        // Flags listed here are exempt from the check. A flag newly added to AnimationState is
        // checked at once and fails if it changes nothing in the picture.
        AnimationState[] unseen =
        [
            AnimationState.stalk, AnimationState.poison, AnimationState.herbivore, AnimationState.biteShield,
            AnimationState.bumpObject, AnimationState.bumpWildkin, AnimationState.tramp,
        ];
        AnimationState[] poses = [0, .. Enum.GetValues<AnimationState>().Where(flag => flag != 0).Except(unseen)];
        var animals = poses.Select((flags, cell) => Model(cell, flags == 0 ? "running" : $"{flags}")).ToList();
        // The term i / 4 * 2 is 0 for the first four and 2 for the last, which leaves two empty
        // cells before the animal with the long texts.
        var extras = new[] { "hatching", "see-through", "crowned", "no tail", "A nickname that is far too long to fit" }
            .Select((name, i) => Model(poses.Length + i + i / 4 * 2, name)).ToList();

        // The egg and the shield are set here and cleared in the loop below, so that the picture
        // catches what their end leaves behind.
        _paddock.Flag(extras[0], AnimationState.egged);
        _paddock.Flag(extras[3], AnimationState.biteShield);
        _paddock.Change(extras[1], (ref state) => (state.opacity.Value, state.dangerType) = (0.4f, DangerType.safe));
        _paddock.Change(extras[2], (ref state) => (state.hasCrown, state.dangerType) = (true, DangerType.dangerous));
        _paddock.Tell(extras[4], OperationCodes.chatOutput, "<b>Markup</b> is shown as it was typed, and long lines wrap");
        _paddock.Tell(extras[3], OperationCodes.chatOutput, "Ouch!");
        _paddock.Run(0.3);

        // Blows are over quickly, so they land last.
        const AnimationState BRIEF = AnimationState.bite | AnimationState.bitten | AnimationState.bittenSoft
            | AnimationState.poisonHit | AnimationState.generalMassiveDamage | AnimationState.spit;
        // The first pass sets the lasting flags and the second adds the brief ones. Change does
        // not advance the game; the two Flag calls do, by six frames each, so a pass lasts twelve
        // frames. In the second pass they clear nothing new and serve as the wait.
        foreach (var mask in new[] { ~BRIEF, (AnimationState)(-1) })
        {
            foreach (var (animal, flags) in animals.Zip(poses))
                _paddock.Change(animal, (ref state) => state.animState = flags & mask);
            _paddock.Flag(extras[0], 0);
            _paddock.Flag(extras[3], 0);
        }

        using var sheet = _paddock.Game.Screenshot();
        sheet.Save("animal-poses");

        // The index in poses is also the cell number, and cell 0 is the reference. More than 16 of
        // the 1,600 points must differ.
        Assert.All(poses.Index().Skip(1),
            pose => Assert.True(Difference(sheet, 0, pose.Index) > 0.01f, $"{pose.Item} is not seen"));
    }

    private static SkinColorID UsualColor(SkinID skin) => SkinsInfo.SkinsData[skin].backColors[0];

    /// <summary>
    /// Cells fill rows of eight from the top left: cell 0 lies at (-16.8, 8) and cell 9 at (-12,
    /// 2.7). The row comes from an integer division, which must happen before the multiplication.
    /// </summary>
    private static Vector2 CellCentre(int cell) => new((cell % COLUMNS - 3.5f) * CELL, 8 - cell / COLUMNS * 5.3f);

    /// <summary>The share of the pixels of two cells that differ plainly; the ground's two tones do not count.</summary>
    private static float Difference(Screenshot sheet, int cell, int other)
    {
        // A grid of 40 by 40 points, 0.08 units apart, reaches from -1.6 to 1.52 around the centre
        // and so stays inside the cell's width of 4.8.
        var offsets = Enumerable.Range(0, 1600).Select(i => new Vector2(i % 40 - 20, i / 40 - 20) * 0.08f).ToList();
        return offsets.Count(offset =>
        {
            var a = Camera.Main!.WorldToScreenPoint(CellCentre(cell) + offset);
            var b = Camera.Main.WorldToScreenPoint(CellCentre(other) + offset);
            return !sheet.Shows(sheet[a.X, a.Y], b.X, b.Y, tolerance: 0.2f);
        }) / (float)offsets.Count;
    }

    private PlayerController Model(int cell, string name)
    {
        var animal = _paddock.Spawn(CellCentre(cell), skin: SkinID.piggy, rotation: 180, nickname: name);
        // The name is the sole sign of the pose here, so the caller must label it with the flag's
        // plain text or the ability is not given.
        if (name == $"{AnimationState.fly}")
            animal.animationController.OnAbilityChosen(AbilityID.fly);
        _paddock.Change(animal, (ref state) => state.speed.Value = 4);
        return animal;
    }
}
