using System.Reflection;
using System.Runtime.InteropServices;

namespace Hauler.Raylib;

/// <summary>
/// The graphics calls the Raylib binding lacks: the depth comparison (for drawing the sky behind everything) and the
/// framebuffer copy, which the binding declares without its arguments.
/// </summary>
internal static partial class NativeGl
{
    public const int Less = 0x0201;
    public const int LessOrEqual = 0x0203;
    private const string Library = "GL";

    static NativeGl() => NativeLibrary.SetDllImportResolver(typeof(NativeGl).Assembly, Resolve);

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(int function);

    /// <summary>Hands the commands given so far to the driver to carry out, without waiting for them.</summary>
    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();

    /// <summary>Copies the bound read framebuffer's buffers in the mask to the bound draw framebuffer, pixel for pixel.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int targetX, int targetY, int targetWidth, int targetHeight, int bufferMask);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }

        var file = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.Load(file, assembly, path);
    }
}
