using System.Runtime.InteropServices;

namespace Wildkin.Desktop.Audio;

/// <summary>Until disposed, keeps Linux's sound library from listing the cards it cannot find on standard error.</summary>
internal readonly unsafe struct AlsaSilence : IDisposable
{
    private readonly delegate* unmanaged<delegate* unmanaged<void>, int> _setErrorHandler;

    public AlsaSilence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var function))
        {
            return;
        }

        _setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)function;
        _setErrorHandler(&Ignore);
    }

    public void Dispose()
    {
        if (_setErrorHandler is not null)
            _setErrorHandler(null);
    }

    // A C caller clears away its own arguments, so they need not be declared.
    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
