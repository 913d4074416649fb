namespace KelEngine.GUI;

/// <summary>Keeps a label above a moving object without turning with it.</summary>
public sealed class GUIFollower : Component
{
    public Transform? followerObject;
    public Transform? followeeObject;

    /// <summary>In the followee's units, so the label clears an animal of any size.</summary>
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (followerObject is null || followeeObject is null)
            return;

        followerObject.Position = followeeObject.Position + offset * followeeObject.LocalScale.X;
    }
}
