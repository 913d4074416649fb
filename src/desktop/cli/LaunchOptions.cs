/*
 * Declares the play options, checks them against each other and turns the parsed result into
 * LaunchSettings. AddTo registers the options along with a validator that calls FindMistake during
 * parsing, so a bad combination ends as a parse error before the command's action runs. Read and
 * PreferencesFile come after that and share ParseBackend and ParseEndpoint with the check. Both
 * helpers give null for absent and malformed text alike, and only the earlier check lets the
 * readers take null to mean absent.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Wildkin.Content.Network;
using Wildkin.Content.Scenes;
using Wildkin.Controllers;
using static Wildkin.Config.GameConfig;

namespace Wildkin.Desktop.Cli;

/// <summary>The options of the play command that become its <see cref="LaunchSettings"/>.</summary>
internal sealed class LaunchOptions
{
    private readonly Option<string?> _input =
        Choice("--input", "mouse: the pointer steers, Q, W and E use abilities; touch: a joystick and buttons", "mouse", "touch");

    private readonly Option<string?> _screen =
        Choice("--screen", "Skip the menu and go straight there", "game", "customization", "abilitiesUpgrade");

    private readonly Option<string?> _nickname = new("--nickname") { Description = "The name for --screen", HelpName = "TEXT" };

    private readonly Option<bool> _frameRate = new("--fps") { Description = "Show the frame rate" };

    private readonly Option<string?> _transport =
        Choice("--transport", "How to talk to the game server", "socket", "socket-thread", "realtime");

    private readonly Option<string?> _backend = new("--backend")
    {
        Description = "Use this backend instead of the built-in server; https, unless it is on this machine",
        HelpName = "URL",
    };

    private readonly Option<string[]> _balancers = new("--balancer")
    {
        Description = "With --backend: a load balancer to ask for a game server; repeatable",
        HelpName = "HOST",
    };

    /// <summary>
    /// The option has no default of its own, only the one in its description; Read fills the number
    /// in when the value is null.
    /// </summary>
    private readonly Option<int?> _balancerPort = new("--balancer-port")
    {
        Description = $"The port of the load balancers [default: {LaunchSettings.DEFAULT_BALANCER_PORT}]",
        HelpName = "N",
    };

    private readonly Option<string?> _server = new("--server")
    {
        Description = "With --backend: the game server, in place of load balancers",
        HelpName = "HOST:PORT",
    };

    public void AddTo(Command command)
    {
        Option[] options = [_input, _screen, _nickname, _frameRate, _transport, _backend, _balancers, _balancerPort, _server];
        foreach (var option in options)
            command.Options.Add(option);

        command.Validators.Add(result =>
        {
            if (FindMistake(result) is { } mistake)
                result.AddError(mistake);
        });
    }

    /// <summary>Without <c>--backend</c> the addresses are left empty, for the built-in server's.</summary>
    public LaunchSettings Read(ParseResult parsed)
    {
        var (host, port) = ParseEndpoint(parsed.GetValue(_server)) ?? ("", LaunchSettings.DEFAULT_SERVER_PORT);
        return new LaunchSettings
        {
            BackendUrl = ParseBackend(parsed.GetValue(_backend)) ?? "",
            Balancers = parsed.GetValue(_balancers) ?? [],
            BalancerPort = parsed.GetValue(_balancerPort) ?? LaunchSettings.DEFAULT_BALANCER_PORT,
            ServerHost = host,
            ServerPort = port,
            Transport = Member<Transport>(parsed.GetValue(_transport)) ?? default,
            Input = Member<InputSource>(parsed.GetValue(_input)) ?? InputSource.mouse,
            ShowsFrameRate = parsed.GetValue(_frameRate),
            Page = Member<GameScreenID>(parsed.GetValue(_screen)) is { } screen
                ? new PageVisit(screen, parsed.GetValue(_nickname))
                : null,
        };
    }

    /// <summary>Each backend has its own saved account, so that a token only goes to the backend that issued it.</summary>
    public string? PreferencesFile(ParseResult parsed) => ParseBackend(parsed.GetValue(_backend)) is { } backend
        ? $"preferences-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(backend)))[..16]}.json"
        : null;

    /// <summary>
    /// Other words are refused while parsing, so Member only meets the listed ones.
    /// </summary>
    private static Option<string?> Choice(string name, string description, params string[] values) =>
        new Option<string?>(name) { Description = description }.AcceptOnlyFromAmong(values);

    /// <summary>
    /// Hyphens are dropped and case is ignored, so socket-thread would match a member spelled
    /// SocketThread. Enum.Parse throws on an unknown name, so a new word in a Choice needs a
    /// matching enum member.
    /// </summary>
    private static T? Member<T>(string? choice) where T : struct, Enum =>
        choice is null ? null : Enum.Parse<T>(choice.Replace("-", ""), ignoreCase: true);

    /// <summary>
    /// Takes https to any host but http only to a loopback one, with no user info, query or
    /// fragment. Spellings that differ in the case of the host, a default port or a final slash
    /// come out as the same text. PreferencesFile hashes that text, so changing its form would give
    /// players a different preferences file.
    /// </summary>
    private static string? ParseBackend(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url)
        && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback))
        && url is { UserInfo: "", Query: "", Fragment: "" }
            ? url.GetLeftPart(UriPartial.Path).TrimEnd('/')
            : null;

    /// <summary>
    /// Splits at the last colon, so that an IPv6 host keeps its own: [::1]:9090 gives [::1] and
    /// 9090. Null text, no colon, or a colon at the very start fails the pattern and gives null.
    /// </summary>
    private static (string Host, int Port)? ParseEndpoint(string? text) =>
        text?.LastIndexOf(':') is > 0 and var colon && IsHost(text[..colon]) && IsPort(text[(colon + 1)..])
            ? (text[..colon], int.Parse(text[(colon + 1)..], CultureInfo.InvariantCulture))
            : null;

    /// <summary>
    /// CheckHostName takes IPv6 with or without brackets. They are required here because in
    /// ::1:9090 the port could not be told from the address.
    /// </summary>
    private static bool IsHost(string text) => Uri.CheckHostName(text) switch
    {
        UriHostNameType.Unknown => false,
        UriHostNameType.IPv6 => text.StartsWith('['),
        _ => true,
    };

    /// <summary>
    /// Digits only, from 1 to 65535, with no sign or spaces. ParseEndpoint relies on this for its
    /// int.Parse not to throw.
    /// </summary>
    private static bool IsPort(string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port > 0;

    // From the bare tokens, since the options have not been checked yet and their values may not convert.
    private string? FindMistake(CommandResult result)
    {
        IEnumerable<string> Texts(Option option) => result.GetResult(option)?.Tokens.Select(token => token.Value) ?? [];
        // An option filled from its default has a result too, marked Implicit; only one that the
        // user typed counts.
        bool Has(Option option) => result.GetResult(option) is { Implicit: false };

        if (Has(_nickname) && !Has(_screen))
            return "--nickname goes with --screen; the menu has a field for it.";
        if (Has(_balancerPort) && !Has(_balancers))
            return "--balancer-port goes with --balancer.";
        // Everything after this check can assume that a backend was named.
        if (!Has(_backend))
            return Has(_balancers) || Has(_server) ? "--balancer and --server go with --backend." : null;
        if (ParseBackend(Texts(_backend).FirstOrDefault()) is null)
            return "--backend takes an https address, or an http address of this machine.";
        // Equal means both or neither, so exactly one of the two has to be given.
        if (Has(_balancers) == Has(_server))
            return "--backend needs either --balancer HOST or --server HOST:PORT.";
        if (Texts(_server).Any(text => ParseEndpoint(text) is null))
            return "--server takes HOST:PORT, such as 127.0.0.1:9090.";
        if (!Texts(_balancers).All(IsHost))
            return "--balancer takes a host name; its port goes in --balancer-port.";
        // All is true of an empty list, so leaving the port out passes.
        return Texts(_balancerPort).All(IsPort) ? null : $"--balancer-port takes a number from 1 to {ushort.MaxValue}.";
    }
}
