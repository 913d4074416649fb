namespace KelEngine.GUI;

/// <summary>The canvas that borrows the animals' nickname labels, so that they neither turn nor grow with their owners.</summary>
public sealed class WorldCanvasBatcher : Component
{
    private readonly Dictionary<SceneObject, Transform?> _batchedObjectParents = [];
    private RectTransform _canvasTransform = null!;

    protected override void OnCreate() => _canvasTransform = Object.Get<Canvas>().RectTransform;

    protected override void Update() => _canvasTransform.SizeDelta = Screen.Size;

    /// <summary>The object keeps its local placement, so its size is then the batcher's to decide.</summary>
    public void BatchObject(SceneObject batched)
    {
        _batchedObjectParents.Add(batched, batched.Transform.Parent);
        batched.Transform.SetParent(Transform);
    }

    public void UnbatchObject(SceneObject batched)
    {
        batched.Transform.SetParent(_batchedObjectParents[batched]);
        _batchedObjectParents.Remove(batched);
    }
}
