/*
 * Turns a bad extension, a failed screen read or export, and the usual path and file exceptions
 * into a logged error and a false result, so the caller's frame loop carries on.
 */
using BubbleGarage.Platform.Core;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>Saves the viewport of the frame being drawn (call before EndDrawing) as an opaque PNG.</summary>
public static class ScreenshotWriter
{
    public static bool Save(string path, Viewport vp)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // Checked before the directory is created, so a rejected path such as shot.jpg leaves
            // nothing on disk.
            if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            {
                Log.Error($"screenshot path {path} must end in .png; nothing written");
                return false;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Raylib queues draws in a batch; without this flush, those still queued would be
            // missing from the pixels read back.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var img = RL.LoadImageFromScreen();   // rows from the top already
            if (!RL.IsImageValid(img)) { Log.Error("could not read the screen for a screenshot"); return false; }
            // Cuts off the letterbox bars around the viewport.
            RL.ImageCrop(ref img, new Raylib_cs.Rectangle(vp.X, vp.Y, vp.Width, vp.Height));
            // Dropping the alpha channel makes the PNG opaque, whatever alpha blending left in the
            // framebuffer.
            RL.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedR8G8B8);
            var ok = RL.ExportImage(img, full);
            RL.UnloadImage(img);
            if (ok) Log.Info($"screenshot written to {full}");
            else Log.Error($"could not write the screenshot to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"could not write the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
