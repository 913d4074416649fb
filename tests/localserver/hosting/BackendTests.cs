/*
 * Checks the HTTP API for accounts, sign-in, quests, gifts, leaderboards, feedback and pictures
 * against a real server started afresh in each test. Requests go through Backend, which takes an
 * optional access token, while RegisterAsync yields a guest with an account. Waiting is done by
 * advancing the server's clock, so time-dependent answers can be compared exactly. SignIn builds
 * the provider logins and Rows flattens a leaderboard for comparison.
 */
using System.Text;
using System.Text.Json.Nodes;
using Wildkin.LocalServer.Accounts;
using Wildkin.Testing;
using static System.Net.HttpStatusCode;
using static Wildkin.LocalServer.Tests.BackendClient;

namespace Wildkin.LocalServer.Tests;

public sealed class BackendTests
{
    [Fact]
    public async Task AnAccountNeedsItsOwnAccessToken()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.Backend().RegisterAsync();
        string[] posts = ["auth/bind", "auth/add", "skins/unlock/auto", "quests/update", "quests/claim", "feedback/send"];
        // This token is issued to the guest but is of another kind, so the API must refuse it just
        // as it refuses a missing or invented one.
        var gameToken = (string)(await guest.GetAsync("/api/auth/token"))["Value"]!;

        Assert.Equal("2019.2.0", (string?)await server.Backend().GetAsync("/api/version"));
        Assert.Equal("""{"Fuds":0,"IsAdsFree":false}""", (await guest.GetAsync("/api/data")).ToJsonString());
        foreach (var stranger in new[] { null, "guess", gameToken }.Select(server.Backend))
        {
            foreach (var path in new[] { "data", "auth/token", "quests/0" })
                await stranger.RefusedAsync(Unauthorized, $"/api/{path}");
            // The same well-formed sign-in goes to every path, as the token has to be refused
            // whatever the body holds.
            foreach (var path in posts)
                await stranger.RefusedAsync(Unauthorized, $"/api/{path}", SignIn("Google", "Ann"));
        }
    }

    [Fact]
    public async Task NonsenseIsRefusedWithAMessage()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.Backend().RegisterAsync();

        await guest.RefusedAsync(NotFound, "/");
        await guest.RefusedAsync(NotFound, "/api/quests/2");
        // A well-formed number that matches no quest is NotFound; the bodies further down, which
        // hold no usable number, are BadRequest.
        await guest.RefusedAsync(NotFound, "/api/quests/claim", Json("""{"Value":-1}"""));
        await guest.RefusedAsync(BadRequest, "/api/leaderboard/-1");
        await guest.RefusedAsync(BadRequest, "/api/auth/login", Json("{}"));
        // The provider named inside the token must agree with providerId, so a Facebook token
        // offered as Google is Unauthorized.
        await guest.RefusedAsync(Unauthorized, "/api/auth/login", Form("providerId=Google&authToken=stand-in:Facebook:Ann"));
        await guest.RefusedAsync(Unauthorized, "/api/auth/login", SignIn("password", "admin"));
        foreach (var body in new[] { "", "null", "{}", """{"Value":"one"}""" })
            await guest.RefusedAsync(BadRequest, "/api/quests/claim", Json(body));
        // Feedback is refused when blank and when far too long; 70,000 characters is over the
        // limit.
        foreach (var text in new[] { " ", new string('a', 70_000) })
            await guest.RefusedAsync(BadRequest, "/api/feedback/send", Json($$"""{"Value":"{{text}}"}"""));
    }

    /// <summary>
    /// The comparison respects case, so "Secret" fails against "secret", and the right password
    /// fails under any user name but admin, such as root. Without a configured password the admin
    /// login is refused too.
    /// </summary>
    [Theory]
    [InlineData(null, "admin", "")]
    [InlineData("", "admin", "")]
    [InlineData("secret", "admin", "Secret")]
    [InlineData("secret", "root", "secret")]
    public async Task ThereIsNoOtherPassword(string? configured, string user, string password)
    {
        await using var server = await TestServer.StartAsync(new() { Bots = 0, AdminPassword = configured });

        await server.Backend().RefusedAsync(
            BadRequest, "/Token", Form($"grant_type=password&username={user}&password={password}"));
    }

    [Fact]
    public async Task TheAdminPlaysWithoutAds()
    {
        await using var server = await TestServer.StartAsync(new() { Bots = 0, AdminPassword = "secret" });
        var grant = await server.Backend().PostAsync("/Token", Form("grant_type=password&username=admin&password=secret"));

        // The granted access_token serves as an ordinary API token; a guest's would show IsAdsFree
        // as false.
        Assert.True((bool)(await server.Backend((string?)grant["access_token"]).GetAsync("/api/data"))["IsAdsFree"]!);
    }

    [Fact]
    public async Task ABoundProfileLeadsBackToItsAccountAndNoOther()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Backend().RegisterAsync();
        var other = await server.Backend().RegisterAsync();
        // The claim puts fuds on Ann's account, and that balance later tells her account from a
        // new one.
        await ann.PostAsync("/api/quests/claim", Json("""{"Value":0}"""));
        await ann.PostAsync("/api/auth/bind", SignIn("Google", "Ann O'Hara"));
        await ann.PostAsync("/api/auth/add", SignIn("Facebook", "Annie"));

        await other.RefusedAsync(Conflict, "/api/auth/bind", SignIn("Facebook", "Annie"));
        // An account holds one profile per provider, and Ann already has a Google one. Bob's login
        // below then opens an account with 0 fuds, which shows that the refused call did not
        // attach his profile to hers.
        await ann.RefusedAsync(Conflict, "/api/auth/add", SignIn("Google", "Bob"));
        // Logging in with different capitals must still find the account bound as "Ann O'Hara".
        var back = await server.Backend().PostAsync("/api/auth/login", SignIn("Google", "ann o'hara"));
        var bob = await server.Backend().PostAsync("/api/auth/login", SignIn("Google", "Bob"));

        Assert.Equal("""["Google","Facebook"]""", back["AuthProviders"]!.ToJsonString());
        Assert.InRange(await server.Backend((string?)back["Token"]).GetFudsAsync(), 1, int.MaxValue);
        Assert.Equal(0, await server.Backend((string?)bob["Token"]).GetFudsAsync());
    }

    [Fact]
    public async Task TheDailyRewardPaysOnceHoweverManyClaimsRace()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.Backend().RegisterAsync();
        // Eight claims are sent together and their raw responses kept, since all but one should
        // fail. The balance must then equal one reward, not merely show one success.
        var claims = await Task.WhenAll(
            Enumerable.Range(0, 8).Select(_ => guest.SendAsync("/api/quests/claim", Json("""{"Value":0}"""))));
        await guest.RefusedAsync(Conflict, "/api/quests/claim", Json("""{"Value":1}"""));
        server.Clock.Advance(TimeSpan.FromHours(23));
        var quests = (await guest.PostAsync("/api/quests/update")).AsArray();
        var reward = (int)quests[0]!["QuestConfigData"]!["reward"]!["fuds"]!;

        Assert.Single(claims, claim => claim.IsSuccessStatusCode);
        Assert.Equal(reward, await guest.GetFudsAsync());
        // After 23 of the 24 hours, 3600 seconds remain on the daily quest. Claims and paths use
        // positions 0 and 1, while the quests' own Ids are 1 and 2.
        Assert.Equal(
            [(1, 3600, false), (2, 0, false)],
            quests.Select(quest => ((int)quest!["Quest"]!["Id"]!, (int)quest["WaitTimeSeconds"]!, (bool)quest["IsCompleted"]!)));
        Assert.True(JsonNode.DeepEquals(quests[0], await guest.GetAsync("/api/quests/0")));

        // The last hour completes the day, so the same quest can be claimed again and the balance
        // doubles.
        server.Clock.Advance(TimeSpan.FromHours(1));
        await guest.PostAsync("/api/quests/claim", Json("""{"Value":0}"""));
        Assert.Equal(2 * reward, await guest.GetFudsAsync());
    }

    [Fact]
    public async Task AGiftIsAnnouncedUntilItOpensAndThenOnce()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await server.Backend().RegisterAsync();
        // Asking changes state: an open gift is reported once and is gone from the next answer, so
        // the order of the calls below matters.
        async Task<string> Ask() => (await guest.PostAsync("/api/skins/unlock/auto")).ToJsonString();
        // The wait is 72 hours less the ten minutes that have passed when panda first appears:
        // 259200 - 600 = 258600. It is the same in the last answer because the clock has not moved
        // since.
        const string PANDA = """{"SkinID":"panda","IsOpen":false,"WaitTimeSeconds":258600}""";

        Assert.Equal("""[{"SkinID":"bear","IsOpen":false,"WaitTimeSeconds":600}]""", await Ask());
        server.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal($$"""[{"SkinID":"bear","IsOpen":true,"WaitTimeSeconds":0},{{PANDA}}]""", await Ask());
        Assert.Equal($"[{PANDA}]", await Ask());
    }

    [Fact]
    public async Task LeaderboardsShowEachPlayersBestAndTheWeekMovesOn()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (server.Host.Accounts.CreateGuest(), server.Host.Accounts.CreateGuest());
        ann.RecordRun("Ann", 900, 0, []);
        ann.RecordRun("Ann", 200, 0, []);
        server.Host.Accounts.CreateGuest().RecordRun("Cy", 100, 0, []);
        // Seven days push the first three runs out of the weekly board but leave them on the
        // all-time one.
        server.Clock.Advance(TimeSpan.FromDays(7));
        ann.RecordRun("Annie", 300, 0, []);
        bob.RecordRun("Bob", 500, 0, []);

        var boards = await server.Backend().GetAsync("/api/leaderboard/2");

        // With a limit of 2, Cy's 100 drops off. Ann has one row, for her best run and under the
        // nickname used in it, so the later 300 as "Annie" shows only in the weekly board.
        Assert.Equal(["Ann 900", "Bob 500"], Rows(boards["AllTimeLeaderboardData"]));
        Assert.Equal(["Bob 500", "Annie 300"], Rows(boards["OneWeekLeaderboardData"]));
    }

    [Fact]
    public async Task TheBotsOfAFreshArenaAreOnTheLeaderboards()
    {
        await using var server = await TestServer.StartAsync(new() { Bots = 6 });

        // The limit of 10 exceeds the 6 bots, so the count is not merely the limit.
        Assert.Equal(6, Rows((await server.Backend().GetAsync("/api/leaderboard/10"))["OneWeekLeaderboardData"]).Count());
    }

    [Fact]
    public async Task FeedbackIsKeptAsWrittenAndTokensAreNot()
    {
        // The quote, the SQL and the {0} would come out altered, or break the statement, if the
        // text were ever pasted into a query or used as a format string.
        const string FEEDBACK = "More cows'); DROP TABLE accounts; -- {0}";
        using var folder = new TemporaryFolder();
        string token;
        // The inner block shuts the server down before the file is read, while the folder,
        // declared outside it, lives on. The token is copied out for the same reason.
        await using (var server = await TestServer.StartAsync(new() { Bots = 0, DataFolder = folder.Path }))
        {
            var guest = await server.Backend().RegisterAsync();
            await guest.PostAsync("/api/feedback/send", Json($$"""{"Value":"{{FEEDBACK}}"}"""));
            Assert.Equal(0, await guest.GetFudsAsync());
            token = guest.AccessToken!;
        }

        // Latin1 maps every byte to one character, so a binary file can be searched as text
        // without decoding errors.
        var stored = await File.ReadAllTextAsync(Path.Combine(folder.Path, AccountStore.FILE_NAME), Encoding.Latin1);
        Assert.Contains(FEEDBACK, stored);
        Assert.DoesNotContain(token, stored);
    }

    [Fact]
    public async Task EachProfileHasAPictureOfItsOwn()
    {
        await using var server = await TestServer.StartAsync();
        // Escaping keeps the slash and the question mark inside the name; unescaped, they would
        // split the path and start a query.
        async Task<byte[]> Download(string name) =>
            await (await server.Backend().SendAsync($"/api/picture/{Uri.EscapeDataString(name)}")).Content.ReadAsByteArrayAsync();
        var picture = await Download("Ann/Bob?");

        // The signature and the header of a 128 x 128 true-colour image, with its checksum.
        Assert.Equal("89504E470D0A1A0A0000000D49484452000000800000008008020000004C5CF69C", Convert.ToHexString(picture[..33]));
        Assert.Equal(picture, await Download("Ann/Bob?"));
        Assert.NotEqual(picture, await Download("Cy"));
    }

    /// <summary>
    /// The whole token is escaped because names may hold spaces and quotes that have a meaning of
    /// their own in a form body.
    /// </summary>
    private static HttpContent SignIn(string provider, string name) =>
        Form($"providerId={provider}&authToken={Uri.EscapeDataString($"stand-in:{provider}:{name}")}");

    private static IEnumerable<string> Rows(JsonNode? board) =>
        board!.AsArray().Select(row => $"{row!["Nickname"]} {row["Mass"]}");
}
