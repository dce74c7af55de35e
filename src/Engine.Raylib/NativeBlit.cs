using System.Runtime.InteropServices;

namespace EmberQuest.Engine.Raylib;

/// <summary>raylib's framebuffer copy, called directly: the binding of this Raylib-cs version
/// declares it without its parameters.</summary>
static partial class NativeBlit
{
    /// <summary>Copies a rectangle of the bound read framebuffer into the bound draw framebuffer
    /// (nearest sampling; the same size on both sides makes it an exact copy).</summary>
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    internal static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
