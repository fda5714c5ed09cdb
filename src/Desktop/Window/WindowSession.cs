using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Debug = Engine.Debug;
using Raylib_cs;
using V2 = System.Numerics.Vector2;

namespace Kitchen.Desktop.Window;

/// <summary>
/// One open window: the frame loop's pieces (read devices, step the engine, draw the world and the HUD,
/// capture the frame), shared by the executable and the render benchmark.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public readonly Fonts Fonts;
    public readonly Textures Textures = new();
    public readonly SceneRenderer Scene;
    public readonly UiRenderer Ui;
    public readonly InputMapping Mapping = new();
    RaylibAudioDevice _audio;
    bool _captured, _disposed;
    bool? _focused;
    readonly PointerRouter _router;
    int _appliedFps = int.MinValue;
    int _renderErrors;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastTick;
    readonly Action _earlyHook;
    DeviceState _device;
    MappedInput _mapped;
    readonly List<(V2 pos, int kind, V2 rested)> _pointer = new(); // 0 down, 1 move, 2 up; where the pointer was the frame before

    static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeyTable();
    static readonly Dictionary<int, KeyCode> CodeOf = BuildCodeTable();
    readonly Action _settingsChanged;

    WindowSession(Fonts fonts)
    {
        Fonts = fonts;
        Textures.Load();
        Scene = new SceneRenderer(Textures, Fonts);
        Scene.Load();
        Ui = new UiRenderer(Fonts, Textures);
        _router = new PointerRouter(Mapping);
        _earlyHook = RouteInput;
        Runtime.EarlyFrameHooks += _earlyHook;
        _settingsChanged = ApplySettings;
        Game_Settings.Changed += _settingsChanged;
    }

    /// <summary>The settings the window applies: mouse, fullscreen and the action key.</summary>
    void ApplySettings()
    {
        Mapping.LoadSettings();
        if (Game_Settings.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Opens the window (resizable, 1280x720) or returns null with the reason. <paramref name="whileOpening"/>
    /// runs on a worker thread while the display sets the window up (the engine is left to it until then),
    /// so the first scene is ready when the window is; its exception comes out of here. The glyphs of the
    /// HUD's typeface are rasterised meanwhile too. The sound device opens after the first frame is on screen.
    /// </summary>
    public static WindowSession Open(out string error, bool audio = true, bool vsync = true, Action whileOpening = null)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "could not open a window: no display (DISPLAY is not set); run with --headless";
            return null;
        }
        if (X11Display.Unreachable() is string display)
        {
            // The graphics library does not survive a display it cannot reach; say so instead.
            error = $"could not open a window: the display {display} cannot be reached; run with --headless";
            return null;
        }
        // The graphics library's lines go to our log, not to standard output.
        RaylibLog.Install();
        // The rasteriser warns about every tall glyph; quiet until the glyphs are done.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var work = whileOpening == null ? null : new Worker("first-scene", whileOpening);
        var fonts = new Fonts();
        var glyphs = new Worker("glyphs", fonts.RasterizeAll);
        error = OpenWindow(vsync);
        var noGlyphs = glyphs.Join();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (noGlyphs != null) Debug.LogWarning($"Glyphs could not be rasterised ahead ({noGlyphs.SourceException.Message}); they are made when first drawn");
        if (work?.Join() is { } failed)
        {
            fonts.Unload();
            if (error == null) { Raylib.CloseWindow(); failed.Throw(); }
            Debug.LogException(failed.SourceException);
        }
        if (error != null) { fonts.Unload(); return null; }
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc is the game's pause key
        var s = new WindowSession(fonts);
        Application.isHeadless = false;
        Game_Settings.Apply();
        s._audioPending = audio;
        s.SyncScreen();
        return s;
    }

    static string OpenWindow(bool vsync)
    {
        try
        {
            var flags = ConfigFlags.ResizableWindow;
            if (vsync) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(1280, 720, GameVersion.Title);
            if (!Raylib.IsWindowReady()) return "could not open a window (the display refused it); run with --headless";
            WindowIcon.Apply();
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return $"could not open a window: the graphics library did not load ({e.Message})";
        }
    }

    /// <summary>Asks the X server directly whether it takes connections (Linux, X11 only).</summary>
    static class X11Display
    {
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
        [System.Runtime.InteropServices.DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

        /// <summary>The DISPLAY value when the X server there refuses a connection; null when it answers or cannot be asked.</summary>
        public static string Unreachable()
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY");
            if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                return null;
            try
            {
                var d = XOpenDisplay(display);
                if (d == IntPtr.Zero) return display;
                XCloseDisplay(d);
                return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        }
    }

    /// <summary>Work on a thread of its own; <see cref="Join"/> waits for it and hands back what it threw.</summary>
    sealed class Worker
    {
        readonly Thread _thread;
        ExceptionDispatchInfo _failed;

        public Worker(string name, Action work)
        {
            // Scene builders nest deeply; give the worker as much stack as the main thread has.
            _thread = new Thread(() =>
            {
                try { work(); }
                catch (Exception e) { _failed = ExceptionDispatchInfo.Capture(e); }
            }, 16 * 1024 * 1024) { Name = name, IsBackground = true };
            _thread.Start();
        }

        public ExceptionDispatchInfo Join() { _thread.Join(); return _failed; }
    }

    bool _audioPending, _firstFrameDrawn;

    /// <summary>Called once, when the first frame is on screen (before the sound device opens): start-up work that could wait goes here.</summary>
    public event Action FirstFrameDrawn;

    /// <summary>Opens the sound device (once) and moves what already plays onto it.</summary>
    void OpenAudio()
    {
        _audioPending = false;
        _audio = RaylibAudioDevice.TryOpen();
        if (_audio != null) Audio.HandOver(_audio);
    }

    public bool CloseRequested => Raylib.WindowShouldClose() || Application.quitRequested;

    /// <summary>Seconds since the last call (the first call reads one frame at 60 fps), capped at a quarter second.</summary>
    public float Tick()
    {
        double now = _clock.Elapsed.TotalSeconds;
        double dt = _lastTick == 0 ? 1.0 / 60 : now - _lastTick;
        _lastTick = now;
        return (float)Math.Clamp(dt, 0.0, 0.25);
    }

    public void SyncScreen()
    {
        Screen.width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.height = Math.Max(1, Raylib.GetScreenHeight());
        Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
    }

    /// <summary>Follows Application.targetFrameRate (-1 or 0: as fast as the display allows).</summary>
    public void ApplyFrameRate()
    {
        int target = Application.targetFrameRate;
        if (target == _appliedFps) return;
        _appliedFps = target;
        Raylib.SetTargetFPS(target > 0 ? target : 0);
    }

    /// <summary>One whole frame: devices, engine step, drawing. Writes a screenshot when asked.</summary>
    public bool Frame(string screenshot = null)
    {
        long t0 = Stopwatch.GetTimestamp();
        SyncScreen();
        // Focus changes after start-up reach the game (the first reading is where it starts from).
        bool focused = Raylib.IsWindowFocused();
        if (_focused is bool was && focused != was) Application.RaiseFocus(focused);
        _focused = focused;
        ReadDevices();
        Runtime.Step(Tick());
        ApplyFrameRate();
        StepMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        bool drawn = Draw(screenshot);
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            FirstFrameDrawn?.Invoke();
        }
        if (_audioPending) OpenAudio();
        return drawn;
    }

    /// <summary>Time of the last frame's parts, in milliseconds: input and engine step, 3D pass, HUD pass, present.</summary>
    public double StepMs, SceneMs, UiMs, PresentMs;

    // ------------------------------------------------------------------ input

    static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var l = new List<(KeyCode, KeyboardKey)>();
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            if (code == KeyCode.None) continue;
            string n = code.ToString();
            n = n switch
            {
                "UpArrow" => "Up", "DownArrow" => "Down", "LeftArrow" => "Left", "RightArrow" => "Right",
                "Alpha0" => "Zero", "Alpha1" => "One", "Alpha2" => "Two", "Alpha3" => "Three", "Alpha4" => "Four",
                "Alpha5" => "Five", "Alpha6" => "Six", "Alpha7" => "Seven", "Alpha8" => "Eight", "Alpha9" => "Nine",
                "Return" => "Enter", "LeftControl" => "LeftControl", "Backspace" => "Backspace",
                _ => n,
            };
            if (Enum.TryParse<KeyboardKey>(n, out var k)) l.Add((code, k));
        }
        return l.ToArray();
    }

    static Dictionary<int, KeyCode> BuildCodeTable()
    {
        var d = new Dictionary<int, KeyCode>();
        foreach (var (code, key) in Keys) d[(int)key] = code;
        return d;
    }

    /// <summary>Reads keyboard, mouse and gamepad into the engine's input state (before the frame runs).</summary>
    public void ReadDevices()
    {
        Input.BeginFrame();
        bool pad = Raylib.IsGamepadAvailable(0);
        // Every key that went down since the last frame, from the device's queue: a tap shorter than a
        // frame is down and up again by now, but it is in the queue.
        var pressed = new KeySet();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (CodeOf.TryGetValue(k, out var code)) pressed.Add(code);
        var held = new KeySet();
        foreach (var (code, key) in Keys)
        {
            bool down = Raylib.IsKeyDown(key);
            if (down) held.Add(code);
            if (Raylib.IsKeyPressed(key)) pressed.Add(code);
            // A tap seen only in the queue is down for this one frame.
            Input.SetKey(code, down || pressed.Has(code) || pad && Pad_Arrow(code));
        }
        var mp = Raylib.GetMousePosition();
        var pos = new Vector2(mp.X, mp.Y);
        Input.SetMouse(pos, Raylib.IsMouseButtonDown(MouseButton.Left));

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
            Game_Settings.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }

        var d = Mapping.Keyboard(held, pressed, alt);
        if (_captured && Raylib.IsMouseButtonPressed(MouseButton.Left)) d.ActionPressed = true;
        d.LookButtonPressed = Raylib.IsMouseButtonPressed(MouseButton.Right);
        d.LookButtonReleased = Raylib.IsMouseButtonReleased(MouseButton.Right);
        d.CursorCaptured = _captured;
        d.PanelUp = InputMapping.PanelWantsPointer();
        var md = Raylib.GetMouseDelta();
        d.MouseDelta = new Vector2(md.X, md.Y);
        if (Raylib.IsGamepadAvailable(0))
        {
            d.PadConnected = true;
            d.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            d.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            d.PadActionPressed = Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown);
            d.PadBackPressed = Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
            d.PadMenuPressed = Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight);
        }
        _device = d;
        _mapped = Mapping.Map(d, Raylib.GetFrameTime(), HudScale());
        if (_mapped.CaptureCursor != _captured)
        {
            _captured = _mapped.CaptureCursor;
            if (_captured) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }

        _pointer.Clear();
        if (!_captured)
        {
            var p = new V2(mp.X, mp.Y);
            Span<int> kinds = stackalloc int[3];
            int n = Mouse_Button_Events.Of(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonReleased(MouseButton.Left), md.X != 0 || md.Y != 0, kinds);
            var rested = new V2(mp.X - md.X, mp.Y - md.Y);
            for (int i = 0; i < n; i++) _pointer.Add((p, kinds[i], rested));
        }
        else if (_router.IsDraggingLook || UI.IsCapturing) _pointer.Add((new V2(mp.X, mp.Y), 2, new V2(mp.X, mp.Y)));
    }

    /// <summary>The pad's d-pad held as the arrow key (menus that move a selection read the arrows).</summary>
    static bool Pad_Arrow(KeyCode code) => code switch
    {
        KeyCode.UpArrow => Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp),
        KeyCode.DownArrow => Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown),
        KeyCode.LeftArrow => Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft),
        KeyCode.RightArrow => Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight),
        _ => false,
    };

    static float HudScale()
    {
        var all = Canvas.All;
        return all.Count > 0 ? all[0].Scale : MathF.Min(Screen.width / 1280f, Screen.height / 720f);
    }

    // Inside the frame (early hook), so clicks run like the rest of the game's code.
    void RouteInput()
    {
        foreach (var (p, kind, rested) in _pointer)
        {
            var sp = new Vector2(p.X, p.Y);
            if (kind == 0) _router.Down(sp, new Vector2(rested.X, rested.Y));
            else if (kind == 1) _router.Move(sp, HudScale());
            else _router.Up(sp);
        }
        Ui.LookDragAt = _router.LookDragAt is Vector2 at ? new V2(at.x, at.y) : null;
        InputMapping.Route(_mapped);
        _mapped.Key = PanelKey.None;
    }

    // ------------------------------------------------------------------ drawing

    /// <summary>Draws the frame; with a path, also writes it as a PNG. False when the picture could not be written.</summary>
    public bool Draw(string screenshot = null)
    {
        Raylib.BeginDrawing();
        bool ok = true;
        try
        {
            long t0 = Stopwatch.GetTimestamp();
            var cam = Camera.Current;
            if (cam != null) Scene.Draw(cam, Screen.width, Screen.height);
            else Raylib.ClearBackground(new Raylib_cs.Color(24, 26, 32, 255));
            long t1 = Stopwatch.GetTimestamp();
            Ui.CursorCaptured = _captured;
            // A crosshair belongs to play, where a look field is up (not on the home screen or in the intro video).
            Ui.Draw(drawCrosshair: cam != null && InputMapping.LookFieldShown());
            Rlgl.DrawRenderBatchActive();
            SceneMs = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            UiMs = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        }
        catch (Exception e)
        {
            if (_renderErrors++ < 5) Debug.LogException(e);
        }
        if (screenshot != null) ok = Capture(screenshot);
        long tp = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        PresentMs = Stopwatch.GetElapsedTime(tp).TotalMilliseconds;
        return ok;
    }

    static bool Capture(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, full);
            Raylib.UnloadImage(img);
            if (!ok) Console.Error.WriteLine($"The screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.EarlyFrameHooks -= _earlyHook;
        Game_Settings.Changed -= _settingsChanged;
        if (_audio != null)
        {
            if (ReferenceEquals(Audio.Device, _audio)) Audio.Device = new SilentAudioDevice();
            _audio.Close();
        }
        Scene.Unload();
        Fonts.Unload();
        Textures.Unload();
        Raylib.CloseWindow();
        Application.isHeadless = true;
    }
}
