/*
 * Binds the SDL functions that the window, its input and its icon call, and wraps those that
 * return text as raw pointers. The static constructor decides which file the library name stands
 * for, and it runs before the first call into any of them. Pointers and delegates cross over
 * unmanaged, so their lifetimes are up to the callers.
 */
using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Window;

/// <summary>What MonoGame does not offer of the SDL library that it ships.</summary>
internal static partial class Sdl
{
    public const uint VIDEO_SUBSYSTEM = 0x20;
    /// <summary>
    /// Either bit is enough to count as out of sight, so test the flags with &amp; against 0 and
    /// not for equality.
    /// </summary>
    public const uint HIDDEN_OR_MINIMISED = 0x8 | 0x40;

    private const string LIBRARY = "SDL2";

    /// <summary>
    /// Returning 0 leaves other libraries to the runtime's usual search. An assembly can have only
    /// one such resolver, and a second registration throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == LIBRARY ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in SdlEvent next);

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>
    /// The name belongs to SDL and must not be freed. It is null while no video driver is running.
    /// </summary>
    public static string? GetVideoDriver() => Marshal.PtrToStringUTF8(GetVideoDriverPointer());

    /// <summary>
    /// SDL hands over a copy that the caller must release with SDL's own allocator, so the text is
    /// turned into a managed string first. A null pointer gives an empty string.
    /// </summary>
    public static string GetClipboardText()
    {
        var pointer = GetClipboardTextPointer();
        var text = Marshal.PtrToStringUTF8(pointer) ?? "";
        Free(pointer);
        return text;
    }

    [LibraryImport(LIBRARY, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void SetClipboardText(string text);

    /// <summary>
    /// Hints that SDL reads while starting up have to be set before InitSubsystem.
    /// </summary>
    [LibraryImport(LIBRARY, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void SetHint(string name, string value);

    /// <summary>
    /// Returns 0 on success and a negative number on failure; nothing is thrown.
    /// </summary>
    [LibraryImport(LIBRARY, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubsystem(uint subsystem);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetOpenGlFunction(string name);

    /// <summary>
    /// SDL stores only a function pointer, so the caller must keep the delegate referenced until it
    /// is removed.
    /// </summary>
    [LibraryImport(LIBRARY, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(LIBRARY, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(LIBRARY, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay in place until
    /// FreeSurface.
    /// </summary>
    [LibraryImport(LIBRARY, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        nint pixels, int width, int height, int bitsPerPixel, int stride, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(LIBRARY, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetVideoDriverPointer();

    [LibraryImport(LIBRARY, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardTextPointer();

    [LibraryImport(LIBRARY, EntryPoint = "SDL_free")]
    private static partial void Free(nint pointer);
}
