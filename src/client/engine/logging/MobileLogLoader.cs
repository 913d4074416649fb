using Wildkin.Global;

namespace KelEngine.Helpers;

/// <summary>The log viewer: it shows the log file as blocks of text, one below the other.</summary>
public sealed class MobileLogLoader : Component
{
    public Transform logViewContentObject = null!;
    public Template<Label> logTextComponentTemplate = null!;
    public int linesPerTextComponent = 50;

    protected override void OnCreate()
    {
        foreach (var lines in GameController.GetInstance().MobileLogHandler.ReadLog().Chunk(linesPerTextComponent))
        {
            var block = logTextComponentTemplate.Instantiate(logViewContentObject);
            block.Text = string.Join('\n', lines) + "\n";
            block.Object.SetActive(true);
        }
    }
}
