/*
 * Dresses and animates the animal's face. The Change methods look up a table entry by ID, place
 * its parts and keep the entry for eyes, mouth and nose. LateUpdate then runs ComposeFace, which
 * picks the sprites and poses from those kept entries, so a new eye type or mouth mode shows at
 * the next LateUpdate. The mouth's current scale drives the opening, which in turn decides the
 * mask and the nose's position.
 */
namespace Wildkin.Effects;

public sealed partial class SkinChanger
{
    public SpriteRenderer leftEye = null!;
    public SpriteRenderer rightEye = null!;
    public SceneObject madEyeLeft = null!;
    public SceneObject madEyeRight = null!;
    public SceneObject mouthParent = null!;
    public SpriteRenderer mouth = null!;
    public SpriteMask mouthMask = null!;
    public SceneObject teethParent = null!;
    public SpriteRenderer teeth = null!;
    public SpriteRenderer nose = null!;
    public SpriteMask noseMask = null!;

    /// <summary>Turns the mouth's scale into its opening, from 0 to 1.</summary>
    public float openMouthScaleMultiplier = 1.4286f;
    /// <summary>
    /// Compared with the opening, after the multiplier, and not with the raw scale: at 1.4286 the
    /// mask comes on above a mouth scale of about 0.105.
    /// </summary>
    public float maxNoMaskOpenMouthScale = 0.15f;

    /// <summary>Degrees a second.</summary>
    public float madEyesRotationSpeed = 500;

    private EyesData? _eyes;
    private MouthData? _mouth;
    private NoseData? _nose;
    private bool _isDefaultMouthSynchronizationEnabled;

    /// <summary>
    /// Null until ChangeTeeth first runs; ChangeSkin gives the skin's default teeth only while it
    /// is null.
    /// </summary>
    public TeethID? Teeth { get; private set; }
    public NoseID? Nose => _nose?.noseID;
    public EyesID? Eyes => _eyes?.eyesID;
    public MouthID? Mouth => _mouth?.mouthID;
    public EyesType? TypeOfEyes { get; private set; }

    /// <summary>
    /// The scene objects hold this state themselves. The getter reads the left eye alone, so both
    /// must be switched through the setter to stay in step.
    /// </summary>
    public bool HasMadEyes
    {
        get => madEyeLeft.ActiveSelf;
        set
        {
            madEyeLeft.SetActive(value);
            madEyeRight.SetActive(value);
        }
    }

    public void ChangeTeeth(TeethID teethID)
    {
        var data = tables.teeth[teethID];
        Teeth = teethID;
        teeth.Sprite = data.sprite;
        Tint(teeth, data.color);
        Place(teeth.Transform, data.offset, data.scale);
    }

    public void ChangeNose(NoseID noseID)
    {
        _nose = tables.noses[noseID];
        nose.Sprite = _nose.sprite;
        noseMask.AlphaCutoff = _nose.maskAlphaCutoff;
        Place(nose.Transform, _nose.offsetFrom, _nose.scale);
        nose.Object.SetActive(_nose.sprite is not null);
        // The mask needs both a sprite and hasMask, so a nose without a sprite never leaves an
        // active mask behind.
        noseMask.Object.SetActive(_nose is { sprite: not null, hasMask: true });
    }

    /// <summary>
    /// Sets places only; ComposeFace picks the sprite, since that also depends on TypeOfEyes. The
    /// mad eyes take the offsets but keep their own scale.
    /// </summary>
    public void ChangeEyes(EyesID eyesID)
    {
        _eyes = tables.eyes[eyesID];
        Place(leftEye.Transform, _eyes.leftEyeOffset, _eyes.leftEyeScale);
        Place(rightEye.Transform, _eyes.rightEyeOffset, _eyes.rightEyeScale);
        madEyeLeft.Transform.LocalPosition = _eyes.leftEyeOffset.WithZ();
        madEyeRight.Transform.LocalPosition = _eyes.rightEyeOffset.WithZ();
    }

    public void ChangeEyesType(EyesType type) => TypeOfEyes = type;

    public void ChangeMouth(MouthID mouthID)
    {
        _mouth = tables.mouths[mouthID];
        Place(mouthParent.Transform, _mouth.defaultMouthOffset, _mouth.defaultMouthScale);
        Place(teethParent.Transform, _mouth.teethOffset, _mouth.teethScale);
    }

    public void StartDefaultMouthSynchronization() => _isDefaultMouthSynchronizationEnabled = true;

    public void StopDefaultMouthSynchronization() => _isDefaultMouthSynchronizationEnabled = false;

    /// <summary>Brings eyes, mouth, teeth and nose in line with the animator's pose.</summary>
    public void ComposeFace()
    {
        // No eyes, no type or no sprite for the type gives null, and the eyes then keep the sprite
        // they had.
        if (EyeSprite() is { } sprite)
            leftEye.Sprite = rightEye.Sprite = sprite;
        if (_mouth is null)
            return;

        var isResting = _isDefaultMouthSynchronizationEnabled;
        if (isResting)
            Place(mouthParent.Transform, _mouth.defaultMouthOffset, _mouth.defaultMouthScale);
        else
            Place(mouthParent.Transform, _mouth.mouthOffset, _mouth.mouthScale);
        mouth.Sprite = isResting ? _mouth.sprite : _mouth.openSprite;
        teethParent.SetActive(!isResting);

        // A mouth scale of 0.35 gives an opening of about 0.5 and puts the nose halfway between
        // offsetFrom and offsetTo; from about 0.7 up it stays at 1.
        var opening = isResting ? 0 : Maths.Clamp01(mouth.Transform.LocalScale.Y * openMouthScaleMultiplier);
        mouthMask.Enabled = opening > maxNoMaskOpenMouthScale;
        // Must follow the mask's switch: teeth that are visible only inside a mask would vanish
        // while it is off.
        teeth.MaskInteraction = mouthMask.Enabled ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
        if (_nose is not null)
            nose.Transform.LocalPosition = Maths.Lerp(_nose.offsetFrom, _nose.offsetTo, opening).WithZ();
    }

    protected override void LateUpdate()
    {
        ComposeFace();
        if (!HasMadEyes)
            return;

        // At 500 degrees a second, a frame of 0.02 seconds turns the eyes 10 degrees, in opposite
        // directions. The remainder keeps its sign in C#, so the left angle settles between -360
        // and 0.
        var turn = madEyesRotationSpeed * Time.DeltaTime;
        madEyeLeft.Transform.Rotation = (madEyeLeft.Transform.Rotation - turn) % 360;
        madEyeRight.Transform.Rotation = (madEyeRight.Transform.Rotation + turn) % 360;
    }

    private Sprite? EyeSprite() => TypeOfEyes switch
    {
        EyesType.normal => _eyes?.normalSprite,
        EyesType.angry => _eyes?.angrySprite,
        EyesType.smiley => _eyes?.smileySprite,
        EyesType.bite => _eyes?.biteSprite,
        _ => null,
    };
}
