using System.Runtime.InteropServices;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Sprite masks through the window's stencil buffer: the mask shapes mark it (their pictures' texels above the
/// cutoff), then masked sprites draw only where it is marked or only where it is not. Nothing is drawn to a
/// texture and sampled back, which on a software GPU stalls the frame until everything queued so far is
/// drawn. Raylib offers no stencil calls, so the few GL entry points come from the system's GL library.
/// </summary>
public sealed unsafe class StencilMasks
{
    const uint StencilTest = 0x0B90, Always = 0x0207, Equal = 0x0202, NotEqual = 0x0205;
    const uint Keep = 0x1E00, Replace = 0x1E01, StencilBufferBit = 0x00000400;
    const uint StencilBits = 0x0D57, Framebuffer = 0x8D40, StencilAttachment = 0x1802, StencilSize = 0x2217;

    readonly delegate* unmanaged<uint, void> glEnable, glDisable, glClear, glStencilMask;
    readonly delegate* unmanaged<int, void> glClearStencil;
    readonly delegate* unmanaged<uint, int, uint, void> glStencilFunc;
    readonly delegate* unmanaged<uint, uint, uint, void> glStencilOp;
    readonly delegate* unmanaged<byte, byte, byte, byte, void> glColorMask;

    public StencilMasks()
    {
        if (!TryLoader(out var getProc)) { Why = "the system's GL library was not found"; return; }
        nint P(string name) => getProc(name);
        var procs = new[] { P("glEnable"), P("glDisable"), P("glClear"), P("glStencilMask"), P("glClearStencil"), P("glStencilFunc"), P("glStencilOp"), P("glColorMask"), P("glGetIntegerv") };
        if (procs.Any(p => p == 0)) { Why = "a stencil entry point is missing"; return; }
        glEnable = (delegate* unmanaged<uint, void>)procs[0];
        glDisable = (delegate* unmanaged<uint, void>)procs[1];
        glClear = (delegate* unmanaged<uint, void>)procs[2];
        glStencilMask = (delegate* unmanaged<uint, void>)procs[3];
        glClearStencil = (delegate* unmanaged<int, void>)procs[4];
        glStencilFunc = (delegate* unmanaged<uint, int, uint, void>)procs[5];
        glStencilOp = (delegate* unmanaged<uint, uint, uint, void>)procs[6];
        glColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)procs[7];
        // GL_STENCIL_BITS where the context still answers it; else the default framebuffer's stencil attachment.
        var getInteger = (delegate* unmanaged<uint, int*, void>)procs[8];
        var bits = -1;
        getInteger(StencilBits, &bits);
        if (bits < 0 && getProc("glGetFramebufferAttachmentParameteriv") is var q and not 0)
        {
            bits = 0;
            ((delegate* unmanaged<uint, uint, uint, int*, void>)q)(Framebuffer, StencilAttachment, StencilSize, &bits);
        }
        if (bits <= 0) { Why = "the window has no stencil buffer"; return; }
        IsReady = true;
    }

    public bool IsReady { get; }

    /// <summary>Why the stencil cannot be used, when it cannot.</summary>
    public string? Why { get; }

    /// <summary>Clears the marks and starts marking: what is drawn next marks the stencil and shows nothing.</summary>
    public void BeginMarking()
    {
        glStencilMask(0xFF);
        glClearStencil(0);
        glClear(StencilBufferBit);
        glEnable(StencilTest);
        glStencilFunc(Always, 1, 0xFF);
        glStencilOp(Keep, Keep, Replace);
        glColorMask(0, 0, 0, 0);
    }

    public void EndMarking()
    {
        glColorMask(1, 1, 1, 1);
        glStencilOp(Keep, Keep, Keep);
        glStencilMask(0);
        glDisable(StencilTest);
    }

    /// <summary>What the next draws keep: only inside the marks, only outside, or everything.</summary>
    public void Test(SpriteMaskInteraction interaction)
    {
        switch (interaction)
        {
            case SpriteMaskInteraction.VisibleInsideMask: glEnable(StencilTest); glStencilFunc(Equal, 1, 0xFF); break;
            case SpriteMaskInteraction.VisibleOutsideMask: glEnable(StencilTest); glStencilFunc(NotEqual, 1, 0xFF); break;
            default: glDisable(StencilTest); break;
        }
    }

    public void Off() => glDisable(StencilTest);

    /// <summary>
    /// The system's GL library, which the window's context runs on: GL 1.x calls are its own exports, later ones
    /// come through its proc-address lookup.
    /// </summary>
    static bool TryLoader(out Func<string, nint> getProc)
    {
        getProc = _ => 0;
        var candidates = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so" };
        nint gl = 0;
        foreach (var name in candidates)
            if (NativeLibrary.TryLoad(name, out gl)) break;
        if (gl == 0) return false;
        nint lookup = 0;
        foreach (var name in new[] { "glXGetProcAddressARB", "glXGetProcAddress", "wglGetProcAddress" })
            if (NativeLibrary.TryGetExport(gl, name, out lookup)) break;
        var byName = (delegate* unmanaged<byte*, nint>)lookup;
        getProc = name =>
        {
            if (NativeLibrary.TryGetExport(gl, name, out var direct)) return direct;
            if (byName == null) return 0;
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                var found = byName(p);
                return found is > 3 or < -1 ? found : 0;   // some drivers answer 1, 2, 3 or -1 for "no"
            }
        };
        return true;
    }
}
