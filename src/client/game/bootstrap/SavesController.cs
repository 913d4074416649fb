/*
 * Reads and writes the player's preferences straight through to the engine's store, keeping no
 * copy of its own. Each property calls a typed helper that takes the property's name as the key,
 * so renaming a property loses sight of what was saved under the old name. GameController calls
 * LoadSavesData when it is made, which hands it the nickname and access token; WriteSavesData
 * copies them back, along with the version and the sharing flags.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using KelEngine.Platform.Storage;
using static Wildkin.Controllers.HttpController;

namespace Wildkin.Global;

/// <summary>The saved preferences, each under the name of its property. Only <see cref="WriteSavesData"/> flushes them.</summary>
public sealed class SavesController
{
    public string Version { set => SetString(value); }

    public bool IsFirstSession { get => GetBool(fallback: true); set => SetBool(value); }

    /// <summary>
    /// The fallback stands until a first value is saved; a negative value is saved as 0.
    /// </summary>
    public int AbilityUsesLeftToDisableTutorial { get => GetInt(fallback: 10); set => SetInt(Math.Max(value, 0)); }

    public int SessionsWithoutWatchingVideo { get => GetInt(fallback: 0); set => SetInt(Math.Max(value, 0)); }

    /// <summary>-1 once the feedback prompt has been shown.</summary>
    public int SessionsToLeaveFeedbackLeft { get => GetInt(fallback: 3); set => SetInt(value); }

    public bool IsFeedbackLaterButtonClicked { get => GetBool(); set => SetBool(value); }

    public bool IsFacebookShared { get => GetBool(); set => SetBool(value); }

    public bool IsTwitterShared { get => GetBool(); set => SetBool(value); }

    public bool IsSoundOn { get => GetBool(fallback: true); set => SetBool(value); }

    public bool AreAbilityButtonsOnTheRight { get => GetBool(); set => SetBool(value); }

    public bool IsLowGraphicsSet { get => GetBool(); set => SetBool(value); }

    public bool IsAdsFree { get => GetBool(); set => SetBool(value); }

    public string Nickname { get => GetString(); set => SetString(value); }

    public string FullName { get => GetString(); set => SetString(value); }

    /// <summary>Encrypted at rest. One that an earlier version left in the clear is read, and encrypted on saving.</summary>
    public string AccessToken
    {
        get
        {
            var stored = GetString();
            if (!ProtectedStorage.IsProtected(stored))
                return stored;
            // A token that cannot be decrypted counts as none, so the caller has no failure to
            // handle.
            return Engine.Current.ProtectedStorage.TryUnprotect(stored, out var token) ? token : "";
        }
        set => SetString(value.Length == 0 ? "" : Engine.Current.ProtectedStorage.Protect(value));
    }

    /// <summary>
    /// Null when nothing is stored or the text names no provider. The parser takes bare numbers
    /// too, so IsDefined turns away one that belongs to no member.
    /// </summary>
    public AuthenticationProvider? AuthProviderId
    {
        // The parser would also take a list of names, and combine them into some other member.
        get => GetString() is var text && !text.Contains(',') && Enum.TryParse(text, out AuthenticationProvider provider)
            && Enum.IsDefined(provider) ? provider : null;
        set => SetString(value?.ToString());
    }

    /// <summary>
    /// Parsed anew at each read, so a change made inside the returned array is lost unless the
    /// array is assigned back. Broken JSON reads as an empty list.
    /// </summary>
    public AuthenticationProvider[] AuthProviderIds
    {
        get
        {
            try
            {
                return JsonSerializer.Deserialize<AuthenticationProvider[]>(GetString(fallback: "[]")) ?? [];
            }
            catch (JsonException)
            {
                return [];
            }
        }
        set => SetString(JsonSerializer.Serialize(value));
    }

    /// <summary>
    /// Kept as a PNG in Base64. Each read decodes it again, so a caller that needs it often does
    /// better to hold on to the result.
    /// </summary>
    public Sprite? ProfilePicture
    {
        get
        {
            try
            {
                return GetString() is { Length: > 0 } png ? MakePicture(Texture.Decode(Convert.FromBase64String(png))) : null;
            }
            catch (Exception error)
            {
                Log.Info("An error occurred while decoding profile picture. Details: " + error.Message);
                return null;
            }
        }
        set
        {
            try
            {
                // If the encoding throws, nothing has been stored yet and the old picture stays;
                // null deletes it.
                SetString(value is null ? null : Convert.ToBase64String(value.Texture.EncodePng()));
            }
            catch (Exception error)
            {
                Log.Info("An error occurred while encoding profile picture. Details: " + error.Message);
            }
        }
    }

    private static Preferences Store => Engine.Current.Preferences;

    public static Sprite MakePicture(Texture texture) => Sprite.FromTexture(texture, new Vector2(0.5f), pixelsPerUnit: 100);

    public void LoadSavesData(GameController game)
    {
        game.Nickname = Nickname;
        game.AccessToken = AccessToken;
    }

    public void WriteSavesData(GameController game)
    {
        Version = game.GameConfiguration.GameVersion;
        Nickname = game.Nickname;
        AccessToken = game.AccessToken;
        // Comes from the share manager, so GameConfiguration.Initialize must have run by now.
        IsFacebookShared = game.GameConfiguration.IsFacebookShared;
        IsTwitterShared = game.GameConfiguration.IsTwitterShared;
        Store.Flush();
    }

    public void LogOut(GameController game)
    {
        // The game's copy goes too, or the next WriteSavesData would save the old token again.
        game.AccessToken = AccessToken = "";
        AuthProviderId = null;
        AuthProviderIds = [];
        FullName = "";
        ProfilePicture = null;
    }

    /// <summary>
    /// The compiler fills in the key: reading IsSessionless values aside, IsSoundOn looks up
    /// "IsSoundOn".
    /// </summary>
    private static int GetInt(int fallback, [CallerMemberName] string key = "") => Store.GetInt(key, fallback);

    private static void SetInt(int value, [CallerMemberName] string key = "") => Store.SetInt(key, value);

    /// <summary>
    /// Passes the key on, because GetInt would otherwise be given "GetBool" as its caller's name.
    /// </summary>
    private static bool GetBool(bool fallback = false, [CallerMemberName] string key = "") => GetInt(fallback ? 1 : 0, key) != 0;

    private static void SetBool(bool value, [CallerMemberName] string key = "") => SetInt(value ? 1 : 0, key);

    private static string GetString(string fallback = "", [CallerMemberName] string key = "") => Store.GetString(key, fallback);

    private static void SetString(string? value, [CallerMemberName] string key = "")
    {
        // Null removes the key, so the next read gives the fallback.
        if (value is null)
            Store.DeleteKey(key);
        else
            Store.SetString(key, value);
    }
}
