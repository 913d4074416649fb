using KelEngine.Platform.Animation;

/// <summary>Clears a bool that code only ever sets, once its state's clip is over or the state is left.</summary>
public sealed class SMBAnimationOverBoolResetter : StateBehaviour
{
    public string boolParamName = "paramName";

    private int _boolParamHash;

    public override void OnStateEnter(Animator animator) => _boolParamHash = Animator.Hash(boolParamName);

    public override void OnStateUpdate(Animator animator, float normalizedTime)
    {
        // Exact on purpose: a clip that plays once stops at 1, while one that loops runs past it.
        if (normalizedTime == 1)
            animator.SetBool(_boolParamHash, false);
    }

    public override void OnStateExit(Animator animator) => animator.SetBool(_boolParamHash, false);
}
