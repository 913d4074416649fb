/*
 * Offers three layout tools as subcommands, each a static method of the same shape that AddTool
 * wraps. The wrapper finds the configuration folder, reads the world size from world.json, and
 * turns file and JSON errors into a LaunchException. Recalculate reads the areas file that Export
 * writes, so a changed layout must be exported first; Grid needs only the world size.
 */
using System.CommandLine;
using System.Numerics;
using System.Text.Json;
using KelEngine.Platform;
using KelEngine.Platform.Rendering;
using KelEngine.Platform.Scenes;
using Wildkin.Common.Config;
using Wildkin.Common.Generators;
using Wildkin.Content.World;
using static System.FormattableString;

namespace Wildkin.Desktop.Cli;

/// <summary><c>wildkin world</c>: the tools for whoever lays out the world.</summary>
internal sealed class WorldCommand : Command
{
    /// <summary>
    /// Recursive lets the option follow a tool's name as well. The default folder is relative to
    /// the working directory.
    /// </summary>
    private readonly Option<string> _configFolder = new("--config-dir")
    {
        Description = $"The folder of world.json and {GeneratorData.FILE_NAME}",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Join("assets", "config"),
        Recursive = true,
    };

    public WorldCommand() : base("world", "Tools for the world layout")
    {
        Options.Add(_configFolder);
        AddTool("export", "Write the layout's areas to the file that the server reads", Export);
        AddTool("recalculate", "Turn the areas of that file back into boxes, and list them", Recalculate);
        AddTool("grid", "Lay the ground with the grid tool, and list its tiles", Grid);
    }

    private static void Export(Vector2 worldSize, string folder) => WorldLayout.Build().SaveTerrainToFile(worldSize, folder);

    private static void Recalculate(Vector2 worldSize, string folder)
    {
        var layout = WorldLayout.Import(Read<Dictionary<GeneratorType, GeneratorData>>(folder, GeneratorData.FILE_NAME));
        // The loop below lists the boxes as this call leaves them, so it has to come first.
        layout.RecalculateAreas(worldSize);
        foreach (var generator in layout.Generators)
        {
            // Invariant keeps the decimal point the same in every locale, and -10 pads the type
            // into a left-aligned column.
            foreach (var box in generator.Areas.Select(area => area.Box))
                Console.WriteLine(Invariant($"{generator.generatorType,-10} centre {box.Offset:0.##} size {box.Size:0.##}"));
        }
    }

    private static void Grid(Vector2 worldSize, string folder)
    {
        var grid = Meadow.AddGround(new SceneObject("Meadow"), worldSize);
        // The tiles are read from the grid's children, so they must be generated before the loop.
        grid.Generate();
        foreach (var tile in grid.Transform.Children)
        {
            var (centre, size) = (tile.Position.AsVector2(), tile.LocalScale.AsVector2());
            var repeats = tile.Object.Get<SpriteRenderer>().Material.TextureScale;
            Console.WriteLine(Invariant($"{tile.Object.Name} centre {centre:0.##} size {size:0.##} repeats {repeats:0.##}"));
        }
    }

    private static T Read<T>(string folder, string name) => ConfigJson.Parse<T>(File.ReadAllText(Path.Join(folder, name)));

    private void AddTool(string name, string description, Action<Vector2, string> run)
    {
        var tool = new Command(name, description);
        tool.SetAction(parsed =>
        {
            var folder = parsed.GetRequiredValue(_configFolder);
            // Subscribed before the first file is read, so messages logged during loading are
            // printed too. Being inside the action, it happens only for the tool that runs.
            Log.MessageLogged += (message, _, _) => Console.WriteLine(message);
            try
            {
                // The world file is read inside the try, so a missing one is reported like a
                // failure in the tool itself. Exceptions of other types pass through.
                run(Read<CommonWorldData>(folder, "world.json").worldSize, folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                throw new LaunchException($"Cannot use the configuration in '{folder}'. {error.Message}", error);
            }
        });
        Subcommands.Add(tool);
    }
}
