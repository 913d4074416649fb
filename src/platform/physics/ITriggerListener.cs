namespace KelEngine.Platform.Physics;

/// <summary>For a running component on the same object as a collider.</summary>
public interface ITriggerListener
{
    /// <summary>At every physics step for as long as the contact lasts.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>At the first step after the two have parted, or the other has been switched off.</summary>
    void OnTriggerExit(Collider other);
}
