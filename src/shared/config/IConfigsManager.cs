namespace Wildkin.Common.Config;

/// <summary>Hands out configuration records by their type.</summary>
public interface IConfigsManager
{
    T GetConfig<T>();
}
