/*
 * Runs the HTTP operations of HttpController against a scripted backend and checks the requests it
 * receives, the errors reported and the token kept afterwards. An operation is a sequence of waits
 * that does nothing until Run starts it as a routine and steps the engine to its end. The access
 * token lives in the GameController, which the operations read for the bearer header and write
 * after a login.
 */
using KelEngine.Platform.Scenes;
using Wildkin.Controllers;
using Wildkin.Global;
using Wildkin.Testing;
using static Wildkin.Controllers.HttpController.AuthenticationProvider;

namespace Wildkin.Client.Tests.Services;

public sealed class HttpControllerTests : IDisposable
{
    private readonly ScriptedBackend _backend = new();
    private readonly HeadlessEngine _headless = new();
    private readonly GameController _game = GameController.GetInstance();
    private readonly HttpController _http;
    private readonly List<string> _errors = [];

    public HttpControllerTests()
    {
        _http = _headless.Add(new HttpController { baseUrl = _backend.Url });
        // GetInstance hands out a shared object, so the token is set for every test instead of
        // relying on what an earlier one left there.
        _game.AccessToken = "old-token";
    }

    public void Dispose()
    {
        _headless.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void EachOperationSendsItsBodyAndTheBearerOnlyWhereItBelongs()
    {
        const string BEARER = "Bearer old-token";
        Expect(_http.GetLeaderboardData(4, null, null), "GET", "/api/leaderboard/4", null);
        Expect(_http.GetQuestData(1, null, null), "GET", "/api/quests/1", BEARER);
        Expect(_http.UpdateQuests(null, null), "POST", "/api/quests/update", BEARER);
        Expect(_http.ClaimQuest(0, null, null), "POST", "/api/quests/claim", BEARER, """{"Value":0}""");
        Expect(_http.GetTexture(_backend.Url + "/me.png", null, null), "GET", "/me.png", null);
        Expect(_http.Login(Facebook, "a b", null, null), "POST", "/api/auth/login", null, "providerId=Facebook&authToken=a+b");
        Expect(_http.BindAuthProvider(Google, "t", null, null), "POST", "/api/auth/bind", BEARER,
            "providerId=Google&authToken=t");
        Expect(_http.GetAccessToken("me", "p&q", null, null), "POST", "/Token", null,
            "grant_type=password&username=me&password=p%26q");
        // Replaces the stored token with the guest's, so it has to come after the calls that
        // expect "Bearer old-token".
        Expect(_http.RegisterGuest(null, null), "POST", "/api/auth/register/guest", null);
        Assert.Equal(ScriptedBackend.GUEST_TOKEN, _game.AccessToken);

        // A blank token counts as none: the same kind of request goes out without an Authorization
        // header.
        _game.AccessToken = " ";
        Expect(_http.GetUserData(null, null), "GET", "/api/data", null);

        void Expect(IEnumerable<Wait> operation, string method, string path, string? authorization, string body = "")
        {
            Run(operation);
            // Compares everything received on the path with a single request, so a repeated call
            // fails as well as a wrong one.
            Assert.Equal([new ScriptedBackend.Request(method, path, authorization, body)], _backend.RequestsFor(path));
        }
    }

    [Theory]
    [InlineData(200, "{}", "Exception: ")]
    [InlineData(200, """{"Token":" "}""", "Exception: ")]
    [InlineData(200, """{"token":"new-token"}""", "Exception: ")]
    [InlineData(200, "null", "Exception: ")]
    [InlineData(200, "<html>", "Exception: ")]
    [InlineData(500, "<html>", "Error: HTTP/1.1 500 InternalServerError. Data: <html>")]
    public void AReplyWithoutATokenIsAnErrorAndTheStoredOneStays(int status, string body, string errorStart)
    {
        _backend.Answer("/api/auth/add", body, status);

        // Success is written to the same list as the errors, so a success call would break both
        // the count and the expected start.
        Run(_http.AddAuthProvider(Google, "provider-token", _ => _errors.Add("success"), _errors.Add));

        Assert.StartsWith(errorStart, Assert.Single(_errors));
        Assert.Equal("old-token", _game.AccessToken);
    }

    [Fact]
    public void ASuccessActionThatFailsEndsInOneErrorAfterTheTokenIsStored()
    {
        _backend.Answer("/api/auth/login", """{"Token":"new-token"}""");

        // The reply names no providers, so reading the first one throws. The token has been stored
        // by then and is not rolled back.
        Run(_http.Login(Google, "provider-token", auth => _ = auth.AuthProviders[0], _errors.Add));

        Assert.StartsWith("Exception: System.ArgumentOutOfRangeException", Assert.Single(_errors));
        Assert.Equal("new-token", _game.AccessToken);
    }

    [Fact]
    public void AnErrorPageThatQuotesTheRequestLeaksNoCredential()
    {
        // Quotes the password both form-encoded (hunter+2) and plain (hunter 2), along with the
        // stored bearer. All three must come out as ***.
        _backend.Answer("/Token", """{"Message":"password=hunter+2 (hunter 2), Bearer old-token"}""", 400);

        Run(_http.GetAccessToken("admin", "hunter 2", null, _errors.Add));

        Assert.EndsWith("""{"Message":"password=*** (***), Bearer ***"}""", Assert.Single(_errors));
        Assert.Equal(_errors, _headless.LogLines);
    }

    private void Run(IEnumerable<Wait> operation)
    {
        var routine = _http.StartRoutine(operation);
        _headless.WaitUntil("the operation ends", () => routine.IsDone);
    }
}
