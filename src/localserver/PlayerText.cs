using System.Text;

namespace Wildkin.LocalServer;

/// <summary>Makes what a player typed fit to be shown to the others.</summary>
internal static class PlayerText
{
    public static string Printable(string text, int maxLength) =>
        string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(maxLength)).Trim();
}
