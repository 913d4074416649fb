namespace KelEngine.GUI;

/// <summary>Fills lines of images with so many pictures of each type, in the order of the types.</summary>
public sealed class GUISortedImagesLines : Component
{
    public SceneObject[] lines = [];
    public ImageType[] imageTypes = [];
    public SceneObject noneObject = null!;

    private List<Image> Images => field ??= CollectImages();

    private Dictionary<string, int> Priorities =>
        field ??= imageTypes.Index().ToDictionary(type => type.Item.name, type => type.Index);

    protected override void OnCreate() => _ = Images;

    /// <param name="imagesData">A count for each type's name. What does not fit is left out.</param>
    public void Set(Dictionary<string, int> imagesData)
    {
        var sprites = imagesData
            .OrderBy(entry => Priorities[entry.Key])
            .SelectMany(entry => Enumerable.Repeat(imageTypes[Priorities[entry.Key]].image, Math.Max(entry.Value, 0)))
            .Take(Images.Count)
            .ToList();
        for (var i = 0; i < Images.Count; i++)
        {
            Images[i].Object.SetActive(i < sprites.Count);
            if (i < sprites.Count)
                Images[i].Sprite = sprites[i];
        }

        noneObject.SetActive(sprites.Count == 0);
    }

    private List<Image> CollectImages()
    {
        var images = lines.SelectMany(line => line.FindAllInChildren<Image>(includeInactive: true)).ToList();
        images.ForEach(image => image.Object.SetActive(false));
        return images;
    }

    /// <summary>A kind of picture and the name that it is asked for by.</summary>
    public readonly record struct ImageType(string name, Sprite image);
}
