using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>
/// The C library's allocator, as the graphics driver uses it for every texture. Left to itself it raises its bar for
/// giving large blocks back each time one is freed, until freed pictures stay in its heaps: tens of megabytes that
/// nobody uses.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;

    // A picture's pixels are far larger than this, so each goes back to the system as soon as it is freed.
    private const int LargeBlock = 128 << 10;

    /// <summary>Call before the threads start that use it.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(M_MMAP_THRESHOLD, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
