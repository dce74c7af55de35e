using System.Runtime.InteropServices;

namespace EmberQuest.Bench.Drawing;

/// <summary>Waits until the graphics driver has done everything asked of it, so that a software
/// renderer's work can be timed phase by phase.</summary>
public static partial class GlFinish
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    /// <summary>Sends raylib's pending batch and waits for the driver.</summary>
    public static void Now()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Finish();
    }
}
