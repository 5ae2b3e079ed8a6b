using System.Reflection;
using System.Runtime.InteropServices;

namespace Hauler.Raylib;

/// <summary>The one OpenGL call Raylib does not expose: the depth comparison, for drawing the sky behind everything.</summary>
internal static partial class NativeGl
{
    public const int Less = 0x0201;
    public const int LessOrEqual = 0x0203;
    private const string Library = "GL";

    static NativeGl() => NativeLibrary.SetDllImportResolver(typeof(NativeGl).Assembly, Resolve);

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(int function);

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
