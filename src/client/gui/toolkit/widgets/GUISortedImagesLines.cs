namespace KelEngine.GUI;

/// <summary>Fills lines of images with so many pictures of each type, in the order of the types.</summary>
public sealed class GUISortedImagesLines : Component
{
    public SceneObject[] lines = [];
    public ImageType[] imageTypes = [];
    public SceneObject noneObject = null!;

    private List<Image> _images = [];
    private Dictionary<string, ImageTypeInternalData> _imageTypesDict = [];
    private bool _isInitialized;

    protected override void OnCreate() => Initialize();

    /// <param name="imagesData">A count for each type's name. What does not fit is left out.</param>
    public void Set(Dictionary<string, int> imagesData)
    {
        Initialize();
        var sprites = imagesData
            .OrderBy(entry => _imageTypesDict[entry.Key].priority)
            .SelectMany(entry => Enumerable.Repeat(_imageTypesDict[entry.Key].image, Math.Max(entry.Value, 0)))
            .Take(_images.Count)
            .ToList();
        for (var i = 0; i < _images.Count; i++)
        {
            _images[i].Object.SetActive(i < sprites.Count);
            if (i < sprites.Count)
                _images[i].Sprite = sprites[i];
        }

        noneObject.SetActive(sprites.Count == 0);
    }

    private void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        _images = [.. lines.SelectMany(line => line.FindAllInChildren<Image>(includeInactive: true))];
        _images.ForEach(image => image.Object.SetActive(false));
        _imageTypesDict = imageTypes.Index()
            .ToDictionary(type => type.Item.name, type => new ImageTypeInternalData(type.Index, type.Item.image));
    }

    /// <summary>A kind of picture and the name that it is asked for by.</summary>
    public readonly record struct ImageType(string name, Sprite image);

    private readonly record struct ImageTypeInternalData(int priority, Sprite image);
}
