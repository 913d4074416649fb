/*
 * Exports the world layout as JSON for the server and sets the scene's boxes from stored areas.
 * SaveTerrainToFile turns each box into fractions of the world size and groups them by generator
 * type. RecalculateAreas goes the other way, from areaData in memory and not from the file, so
 * both need the same worldSize.
 */
using System.Text.Json;
using Wildkin.Common.Config;
using Wildkin.Common.Generators;

namespace Wildkin.Generators;

/// <summary>The root of the world layout, with the commands that export it for the server and rebuild its boxes.</summary>
public sealed class GeneratorsController : Component
{
    private Dictionary<GeneratorType, GeneratorData> _generatorsDataDictionary = [];

    public List<Generator> Generators => Object.FindAllInChildren<Generator>(includeInactive: true);

    /// <summary>
    /// The searches include inactive objects, so both commands still find the areas below this
    /// hidden root.
    /// </summary>
    protected override void OnCreate() => Object.SetActive(false);

    /// <exception cref="ArgumentException">Two generators have the same type; nothing is written.</exception>
    public void SaveTerrainToFile(Vector2 worldSize, string folder)
    {
        _generatorsDataDictionary = [];
        foreach (var generator in Generators)
        {
            var areas = generator.Areas;
            // In a world 100 wide, a box 20 wide at offset 10 gives xMin 0.5 and xMax 0.7.
            areas.ForEach(area => area.ReadFromBox(worldSize));
            generator.generatorData.areas = [.. areas.Select(area => area.areaData)];
            _generatorsDataDictionary.Add(generator.generatorType, generator.generatorData);
        }

        var json = JsonSerializer.Serialize(_generatorsDataDictionary, ConfigJson.Options);
        File.WriteAllText(Path.Join(folder, GeneratorData.FILE_NAME), json + "\n");
        Log.Info("Save to file generatorsConfig.json is successful");
    }

    public void RecalculateAreas(Vector2 worldSize)
    {
        foreach (var area in Generators.SelectMany(generator => generator.Areas))
            area.WriteToBox(worldSize);

        Log.Info("Areas recalculating is successful");
    }
}
