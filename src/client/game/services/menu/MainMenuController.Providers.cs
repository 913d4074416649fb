/*
 * Puts the Google and Facebook SDK sign-ins behind a pair of success and error callbacks. Google
 * needs one call; Facebook needs a login and then a profile query, and
 * HandleFacebookResponseResult checks and parses both results. The record structs give the shapes
 * into which the Facebook replies are parsed.
 */
using System.Text.Json;
using KelEngine.Platform.Sdks;

namespace Wildkin.Controllers;

public sealed partial class MainMenuController
{
    private void GoogleSignIn(Action<GoogleAccount> onSuccess, Action<string> onError) =>
        Engine.Sdks.Google.SignIn(Object, Game.GameConfiguration.GoogleWebClientId, onSuccess, onError);

    private void FacebookSignIn(Action<FacebookDataResponse> onSuccess, Action<string> onError)
    {
        var facebook = Engine.Sdks.Facebook;
        // A session that is still open is closed first, so the token comes from a new login.
        if (facebook.IsLoggedIn)
            facebook.LogOut();

        facebook.LogIn(["public_profile", "email"], result =>
            HandleFacebookResponseResult<FacebookLoginResponse>(result, AskForProfile, onError));

        // The profile query asks for no login data, so the first reply is attached to the second
        // here; UseFacebook takes the access token from it.
        void AskForProfile(FacebookLoginResponse login) =>
            facebook.QueryGraph("/me?fields=id,name,email,picture", result =>
                HandleFacebookResponseResult<FacebookDataResponse>(
                    result, data => onSuccess(data with { loginResponse = login }), onError));
    }

    public static void HandleFacebookResponseResult<T>(FacebookResult? result, Action<T> onSuccess, Action<string> onError)
    {
        // The first matching arm wins: a cancelled result that also has an error text reports the
        // text, not "Cancelled".
        var error = result switch
        {
            null => "Null response",
            { Error.Length: > 0 } => result.Error,
            { IsCancelled: true } => "Cancelled",
            { RawResult: null or "" } => "Empty response",
            _ => null,
        };
        if (error is not null)
        {
            onError(error);
            return;
        }

        T response;
        try
        {
            response = HttpController.Parse<T>(result!.RawResult!);
        }
        catch (JsonException)
        {
            // The reader's own message may quote the reply, which holds a token.
            onError("Unreadable response");
            return;
        }

        // Called outside the try, so a JsonException thrown by the callback is not reported as an
        // unreadable reply.
        onSuccess(response);
    }

    private readonly record struct FacebookLoginResponse(
        string? key_hash,
        string? last_refresh,
        string? user_id,
        string? expiration_timestamp,
        string? access_token,
        bool opened,
        string? callback_id);

    private readonly record struct FacebookDataResponse(
        string? id,
        string? name,
        string? email,
        FacebookLoginResponse loginResponse,
        FacebookPictureResponse picture);

    private readonly record struct FacebookPictureResponse(FacebookPictureData data);

    private readonly record struct FacebookPictureData(int height, int width, bool is_silhouette, string? url);
}
