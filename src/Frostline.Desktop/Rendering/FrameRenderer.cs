using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Draws one frame: the dark frame, the letterboxed picture, the board far to near, then the UI.
/// Reads the scene only; it never changes game state.
/// </summary>
public sealed class FrameRenderer
{
    private readonly AtlasUploader atlas = new();
    private readonly TextPainter text = new();
    private readonly BoardPainter board = new();
    private readonly UiPainter ui;
    private readonly ILog log;

    public FrameRenderer(ILog log)
    {
        this.log = log;
        ui = new UiPainter(text);
    }

    /// <summary>The font needs only the window, so it loads while the art is still being painted.</summary>
    public void LoadFont(PreparedFont? prepared) => text.Load(prepared, log);

    /// <summary>Uploads the art; the pixels stay only on the GPU side from then on.</summary>
    public void Load(GameHost host)
    {
        atlas.UploadNew(host.Services.Assets);
        host.SceneLoaded += _ => text.Forget();
    }

    /// <summary>Uploads one finished page ahead of the rest (see <see cref="AtlasUploader.UploadOne"/>).</summary>
    public void UploadPage(AtlasPage page) => atlas.UploadOne(page);

    public void Unload()
    {
        text.Unload();
        atlas.UnloadAll();
    }

    /// <summary>Draws the frame; with a capture path, saves the picture as PNG before presenting it.</summary>
    public bool Draw(GameHost host, string? capturePath)
    {
        atlas.UploadNew(host.Services.Assets);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RayColors.Frame);
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        // Everything below draws in logical pixels, y down; the camera scales them into the letterbox.
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.X, box.Y), Vector2.Zero, 0f, box.Scale));
        Raylib.DrawRectangle(0, 0, GameHost.ScreenWidth, GameHost.ScreenHeight, RayColors.Backdrop);
        var scene = host.Scene;
        if (scene != null)
        {
            board.Draw(scene);
            ui.Draw(scene);
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        bool saved = capturePath == null || Capture(capturePath);
        Raylib.EndDrawing();
        return saved;
    }

    private bool Capture(string path)
    {
        // Flush the batched draws so the read sees the finished picture in the back buffer.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok = Raylib.ExportImage(image, path);
            log.Write(ok ? "screenshot: " + path : "screenshot: could not write " + path);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write("screenshot: could not write " + path + " (" + e.Message + ")");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
