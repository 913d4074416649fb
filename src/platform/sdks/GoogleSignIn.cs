using KelEngine.Platform.Scenes;

namespace KelEngine.Platform.Sdks;

/// <summary>Stands in for the Google sign-in plug-in.</summary>
public sealed class GoogleSignIn(StandInDialogs dialogs, StandInProfiles profiles)
{
    /// <summary>Answers once, unless the receiver has been destroyed meanwhile. Any client id will do.</summary>
    public void SignIn(SceneObject receiver, string webClientId, Action<GoogleAccount> onSuccess, Action<string> onError) =>
        dialogs.AskForName("Google", name =>
        {
            if (!receiver.Exists)
                return;

            if (name is null)
            {
                onError("Cancelled");
                return;
            }

            onSuccess(new GoogleAccount(
                Id: name,
                StandInProfiles.TokenOf("Google", name),
                StandInProfiles.EmailOf(name),
                DisplayName: name,
                FamilyName: name.Split(' ')[^1],
                profiles.PictureOf(name)));
        });
}
