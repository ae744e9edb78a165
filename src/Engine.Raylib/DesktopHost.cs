using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window: one engine frame per window frame at the game's target rate, input
/// from the window, drawing into it, sound when the machine has an output. Closing the window, the game
/// quitting, or reaching the frame limit ends the run; the engine is then shut down so the store is flushed.
/// While the window is minimised the game is told it is paused and no frames run, as on a phone in the
/// background.
/// </summary>
public sealed class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitNoWindow = 3;

    private const TraceLogLevel WindowLogLevel = TraceLogLevel.Warning;

    private readonly DesktopOptions _options;
    private readonly RaylibInput _input = new();

    public DesktopHost(DesktopOptions options) => _options = options;

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Opens the window, creates the engine, lets <paramref name="start"/> set up the game, and runs.</summary>
    public int Run(RuntimeSettings settings, Action<Runtime> start)
    {
        Rl.SetTraceLogLevel(WindowLogLevel);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window: the display refused it.");
            return ExitNoWindow;
        }
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out.
        if (!GlfwButtonHook.TryInstall()) Log.Info("Mouse buttons are read once per frame: a click inside one frame may be missed.");
        Rl.SetWindowMinSize(90, 160);

        RaylibRenderer? renderer = null;
        IAudioDevice? audio = null;
        Runtime? runtime = null;
        try
        {
            renderer = new RaylibRenderer(settings.AssetsRoot);
            audio = RaylibAudioDevice.OpenOrSilent(WindowLogLevel);
            try
            {
                runtime = new Runtime(settings, renderer, audio);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Could not open the player data in {settings.DataDirectory}: {e.Message}");
                audio.Dispose();
                return ExitFailed;
            }
            try
            {
                start(runtime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Console.Error.WriteLine("The game could not start.");
                runtime.Shutdown();
                return ExitFailed;
            }
            int code = Loop(runtime);
            runtime.Shutdown();
            return code;
        }
        finally
        {
            runtime?.Dispose();
            renderer?.Dispose();
            Rl.CloseWindow();
        }
    }

    private int Loop(Runtime runtime)
    {
        int frames = 0;
        int targetFps = runtime.TargetFrameRate;
        Rl.SetTargetFPS(Math.Max(0, targetFps));
        bool paused = false;
        bool focused = true;
        int code = ExitOk;
        while (true)
        {
            bool closing = Rl.WindowShouldClose();
            if (runtime.TargetFrameRate != targetFps)
            {
                targetFps = runtime.TargetFrameRate;
                Rl.SetTargetFPS(Math.Max(0, targetFps));
            }
            bool minimised = Rl.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                runtime.SetPaused(paused);
            }
            bool hasFocus = Rl.IsWindowFocused();
            if (hasFocus != focused)
            {
                focused = hasFocus;
                runtime.SetFocused(focused);
            }

            Rl.BeginDrawing();
            if (!paused || closing)
            {
                var viewport = ScreenViewport.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
                runtime.DisplayScale = viewport.Scale;
                _input.Feed(runtime.Input, viewport);
                runtime.Step(Rl.GetFrameTime());
                frames++;
            }
            bool last = closing || runtime.QuitRequested || (_options.Frames > 0 && frames >= _options.Frames);
            if (last && _options.ScreenshotPath is { } path && !WriteScreenshot(path)) code = ExitFailed;
            Rl.EndDrawing();
            if (last) break;
        }
        FramesRun = frames;
        return code;
    }

    /// <summary>Writes what the window shows now (before the buffers swap), at the window's size.</summary>
    private static bool WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (Rl.ExportImage(image, full)) return true;
            Console.Error.WriteLine($"Could not write the screenshot to {full}");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the screenshot to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
