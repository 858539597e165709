/*
 * Binds the native OpenAL functions that OpenAlFeeder calls to typed delegates. Find tries the
 * platform's library names in order and returns the first one that loads, has a current context
 * and exports every function needed. Get does each binding, and its exception on a missing export
 * is what sends Find on to the next name.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Hoshizora.Desktop.Hosting;

/// <summary>
/// The few OpenAL calls our audio thread makes itself, taken from the OpenAL library MonoGame has
/// already loaded and opened a device with, so our source lives in MonoGame's context.
/// </summary>
sealed class OpenAlLibrary
{
    /// <summary>
    /// These numbers are fixed by OpenAL's interface and must match it exactly. This format takes
    /// one signed 16-bit sample at a time, so the feeder's 441 samples make 882 bytes.
    /// </summary>
    public const int FormatMono16 = 0x1101;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    /// <summary>
    /// Asks how many queued buffers have been played through; only that many can be unqueued and
    /// filled again.
    /// </summary>
    public const int BuffersProcessed = 0x1016;

    /// <summary>
    /// Serves both directions: GenBuffers writes new ids into the array, DeleteBuffers reads them
    /// from it. The calling convention has to match the native library's.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void Names(int n, [In, Out] uint[] names);
    /// <summary>
    /// The length is in bytes, not samples, hence the feeder's doubling of its sample count.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void BufferData(uint buffer, int format, short[] data, int bytes, int rate);
    /// <summary>
    /// Queue reads the ids from the array; Unqueue writes the ids it removed into it.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void SourceBuffers(uint source, int n, [In, Out] uint[] buffers);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void GetSourceInt(uint source, int param, out int value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate void SourceCall(uint source);
    /// <summary>
    /// Reading the error also clears it, so a call whose result is ignored drops an old error
    /// before the next check.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate int GetError();
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] public delegate IntPtr GetContext();

    // The names MonoGame's own OpenAL package ships under, and the system's as a last resort.
    static readonly string[] t_libraryNames = OperatingSystem.IsWindows() ? new[] { "openal.dll", "soft_oal.dll", "OpenAL32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libopenal.dylib", "libopenal.1.dylib" }
        : new[] { "libopenal.so", "libopenal.so.1" };

    public required Names GenBuffers { get; init; }
    public required Names DeleteBuffers { get; init; }
    public required BufferData Buffer { get; init; }
    public required SourceBuffers Queue { get; init; }
    public required SourceBuffers Unqueue { get; init; }
    public required GetSourceInt GetSource { get; init; }
    public required SourceCall Play { get; init; }
    public required SourceCall Stop { get; init; }
    public required GetError Error { get; init; }

    /// <summary>The library with a current context (MonoGame opened the device), or null.</summary>
    public static OpenAlLibrary? Find(Assembly besides)
    {
        foreach (var name in t_libraryNames)
        {
            // A name that cannot be loaded is no failure yet; the next one is tried.
            if (!NativeLibrary.TryLoad(name, besides, null, out var handle)) continue;
            try
            {
                var context = Get<GetContext>(handle, "alcGetCurrentContext");
                // Without a current context the calls would have no device to act on, so this
                // library is passed over.
                if (context() == IntPtr.Zero) continue;
                return new OpenAlLibrary
                {
                    GenBuffers = Get<Names>(handle, "alGenBuffers"),
                    DeleteBuffers = Get<Names>(handle, "alDeleteBuffers"),
                    Buffer = Get<BufferData>(handle, "alBufferData"),
                    Queue = Get<SourceBuffers>(handle, "alSourceQueueBuffers"),
                    Unqueue = Get<SourceBuffers>(handle, "alSourceUnqueueBuffers"),
                    GetSource = Get<GetSourceInt>(handle, "alGetSourcei"),
                    Play = Get<SourceCall>(handle, "alSourcePlay"),
                    Stop = Get<SourceCall>(handle, "alSourceStop"),
                    Error = Get<GetError>(handle, "alGetError"),
                };
            }
            catch (EntryPointNotFoundException) { }
        }
        return null;
    }

    /// <summary>
    /// GetExport throws EntryPointNotFoundException for a missing name instead of returning zero,
    /// so no delegate is made over a null address.
    /// </summary>
    static T Get<T>(IntPtr library, string name) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}
