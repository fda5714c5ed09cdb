/*
 * Compares the engine's frame time with that of a plain raylib loop drawing the same picture in
 * the same window. Run opens the window, loads a generated room or a named scene, and lets it
 * settle. BareLoop then copies the meshes, matrices and HUD layout of the engine's latest frame,
 * so it must be built after engine frames have run and while the session is open. Both loops are
 * timed in alternating rounds through Measure, summarised by Stats and printed side by side. The
 * result has no budget: a finished run returns 0, an unknown scene 2 and a window that fails to
 * open 3.
 */
using System.Diagnostics;
using Kitchen.Desktop.Window;
using Raylib_cs;
using M4 = System.Numerics.Matrix4x4;
using V2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;
using Color = Engine.Color;
using Debug = Engine.Debug;
using Mesh = Raylib_cs.Mesh;
using Vector2 = Engine.Vector2;

namespace Kitchen.Bench;

/// <summary>
/// The window with a room of 1,500 primitive props and a full HUD, timed frame by frame through the engine
/// (step, renderer, UI), then the same props and HUD drawn by a bare raylib loop with nothing around it.
/// Options: --props N (1500), --frames N (300), --warmup N (60), --screenshot FILE (the engine's last frame);
/// --scene NAME times a real scene instead (with --view x,y,z,pitch,yaw, --hud off and --seconds S of opening first).
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        int props = Arg(args, "--props", 1500), frames = Arg(args, "--frames", 300), warmup = Arg(args, "--warmup", 60);
        Runtime.Reset();
        Debug.Echo = true;
        DataFolder.Configure(Path.Combine(Path.GetTempPath(), "kitchen-bench-render"));
        var session = WindowSession.Open(out var error, audio: false, vsync: false);
        // Returns before the try block, because there is no session to dispose yet.
        if (session == null) { Console.Error.WriteLine(error); return 3; }
        try
        {
            // A target of 0 removes raylib's frame cap. With vsync off as well, the times show
            // work done and not waiting for the next tick.
            Raylib.SetTargetFPS(0);
            string sceneName = Text(args, "--scene");
            if (sceneName == null)
            {
                // The extra HUD goes only into the generated room; a named scene keeps its own.
                SceneManager.Register("BenchRoom", s => { TestRoom.Build(s, props); ExtraHud(); });
                SceneManager.LoadScene("BenchRoom");
            }
            else
            {
                GameScenes.RegisterAll();
                // This return still passes through the finally block, which closes the window.
                if (!SceneManager.IsRegistered(sceneName)) { Console.Error.WriteLine($"no scene named {sceneName}"); return 2; }
                SceneManager.LoadScene(sceneName);
            }
            Application.targetFrameRate = -1;

            for (int i = 0; i < warmup; i++) session.Frame();
            if (sceneName != null)
            {
                // A real scene: let its opening play out (game time runs with the clock), then take the view asked for.
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < Number(args, "--seconds", 4f)) session.Frame();
                // Applied after the opening has played, so that it acts on the cameras and
                // canvases present by then.
                View(args);
                // BareLoop copies what was last drawn, so a few frames must be rendered from the
                // new view first.
                for (int i = 0; i < 3; i++) session.Frame();
            }
            var bare = new BareLoop(session);
            for (int i = 0; i < warmup / 2; i++) bare.Frame();

            // Interleaved rounds, so both loops see the same load on a shared machine.
            var engineMs = new List<double>(); var bareMs = new List<double>();
            // Sums over the timed engine frames, with parts as the number of frames; the lambda
            // below adds to them and the report divides by parts.
            double step = 0, scene = 0, ui = 0, present = 0; int parts = 0;
            const int round = 30;
            // Whole rounds are run, so the count is rounded up: 300 frames give ten rounds, 100
            // give four rounds with 120 samples per loop.
            for (int done = 0; done < frames; done += round)
            {
                engineMs.AddRange(Measure(round, () =>
                {
                    session.Frame();
                    step += session.StepMs; scene += session.SceneMs; ui += session.UiMs; present += session.PresentMs; parts++;
                }));
                bareMs.AddRange(Measure(round, bare.Frame));
            }
            int calls = session.Scene.DrawCalls, culled = session.Scene.Culled;
            // Allocation is counted over 60 separate frames, so the lists and arrays of the timing
            // code stay out of it. Only this thread is counted, and the integer division drops
            // fractions of a byte.
            long allocBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) session.Frame();
            long allocPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocBefore) / 60;
            var engine = Stats(engineMs); var bareT = Stats(bareMs);
            int si = Array.IndexOf(args, "--screenshot");
            // Drawn after the measuring, so saving the picture does not disturb the figures.
            if (si >= 0 && si + 1 < args.Length) session.Draw(args[si + 1]);

            Console.WriteLine(sceneName != null ? $"render bench: scene {sceneName} ({RenderWorld.Renderers.Count} renderers, {RenderWorld.Texts.Count} labels) at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {frames} frames, renderer: {Rlgl.GetVersion()}"
                : $"render bench: {props} props + HUD at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {frames} frames, renderer: {Rlgl.GetVersion()}");
            Console.WriteLine($"  engine frame  {engine.avg:F2} ms avg, {engine.p95:F2} ms p95  ({1000 / engine.avg:F0} fps), {calls} mesh draws, {culled} props culled, {allocPerFrame} B allocated per frame");
            Console.WriteLine($"    of which    step {step / parts:F2} ms, 3D {scene / parts:F2} ms, HUD {ui / parts:F2} ms, present (GPU finish and swap) {present / parts:F2} ms");
            // A slot number packs shape and detail as shape * DetailLevels + detail, which the
            // division and remainder undo. The query is lazy and runs in the Join below, so it
            // needs the session still open.
            var slots = Enumerable.Range(0, session.Scene.SlotCount).Where(k => session.Scene.CopyBatch(k).Length > 0)
                .Select(k => $"{(PrimitiveType)(k / PrimitiveMeshes.DetailLevels)}/{k % PrimitiveMeshes.DetailLevels} {session.Scene.CopyBatch(k).Length} x {session.Scene.SlotMesh(k).VertexCount} v");
            Console.WriteLine($"    batches     {string.Join(", ", slots)}");
            Console.WriteLine($"  bare raylib   {bareT.avg:F2} ms avg, {bareT.p95:F2} ms p95  ({1000 / bareT.avg:F0} fps)");
            // With 3 ms for the engine and 2 ms for the bare loop this prints 1.50x and 50 %.
            Console.WriteLine($"  engine / bare {engine.avg / bareT.avg:F2}x  ({(engine.avg / bareT.avg - 1) * 100:F0} % over the bare loop)");
            return 0;
        }
        finally
        {
            // Runs on every way out of the try block, exceptions included, and leaves the runtime
            // reset for whatever follows in this process.
            session.Dispose();
            Runtime.Reset();
        }
    }

    /// <summary>
    /// Accepts positive whole numbers only. A missing, unreadable, zero or negative value gives the
    /// fallback, so --warmup 0 still means 60.
    /// </summary>
    static int Arg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }

    /// <summary>
    /// Takes the argument after the name as it stands; null when the name is absent or comes last.
    /// </summary>
    static string Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// A missing option reaches TryParse as null, which fails and gives the fallback. Unlike Arg it
    /// accepts zero, so --seconds 0 skips the opening. The invariant culture keeps the dot as
    /// decimal point on any machine.
    /// </summary>
    static float Number(string[] args, string name, float fallback)
        => float.TryParse(Text(args, name), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : fallback;

    /// <summary>
    /// --view x,y,z,pitch,yaw puts the main camera there (its follower and any opening camera switched off);
    /// --hud off hides every canvas. For looking at a scene from chosen places.
    /// </summary>
    static void View(string[] args)
    {
        // The list is copied first, so hiding a canvas cannot alter the collection being looped
        // over; the cameras below are handled the same way.
        if (Text(args, "--hud") == "off") foreach (var c in Canvas.All.ToList()) c.gameObject.SetActive(false);
        var v = Text(args, "--view");
        if (v == null) return;
        // Five numbers are needed: 0,1.6,-3,10,180 puts the camera at (0, 1.6, -3) with pitch 10
        // and yaw 180.
        var n = v.Split(',').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        foreach (var cam in Camera.allCameras.ToList()) if (!cam.CompareTag("MainCamera")) cam.gameObject.SetActive(false);
        var main = Camera.main;
        // The follower is stopped before the camera is placed, or it could move the camera away
        // again in the next frame.
        foreach (var f in main.GetComponents<CameraFollower>()) f.enabled = false;
        main.transform.SetPositionAndRotation(new Vector3(n[0], n[1], n[2]), Quaternion.Euler(n[3], n[4], 0f));
    }

    /// <summary>
    /// Runs the action the given number of times and returns the wall-clock milliseconds of each
    /// call, in call order. One stopwatch and a preallocated array keep the timing's own cost
    /// small.
    /// </summary>
    static double[] Measure(int frames, Action frame)
    {
        var ms = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            ms[i] = sw.Elapsed.TotalMilliseconds;
        }
        return ms;
    }

    /// <summary>
    /// The p95 is the sorted sample at 95 % of the length, without interpolation: index 285 of 300.
    /// It needs at least one sample, which holds because Arg never returns a frame count below 1.
    /// </summary>
    static (double avg, double p95) Stats(List<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        return (sorted.Average(), sorted[(int)(sorted.Length * 0.95)]);
    }

    /// <summary>More HUD on top of the test room's: an order card list, a status row and a dialog box.</summary>
    static void ExtraHud()
    {
        var c = SceneKit.Canvas("BenchHud", 1);
        for (int i = 0; i < 4; i++)
        {
            // Cards are 76 high and start 86 apart, which leaves a gap of 10 between them.
            var card = SceneKit.Panel($"Order{i}", c.transform, new Vector2(0f, 0f), new Vector2(20, 140 + i * 86), new Vector2(260, 76), new Color(1, 1, 1, 0.85f), 14);
            SceneKit.Text("Name", card.transform, $"Order {i + 1}: Green tea", new Vector2(0f, 0f), new Vector2(12, 8), new Vector2(236, 30), 22, Color.Hex("#29335C"), TextAnchor.UpperLeft, bold: true);
            var barBack = SceneKit.Panel("Bar", card.transform, new Vector2(0f, 1f), new Vector2(12, -12), new Vector2(236, 14), new Color(0, 0, 0, 0.2f), 7);
            var fill = SceneKit.Panel("Fill", barBack.transform, Vector2.zero, Vector2.zero, Vector2.zero, Color.Hex("#E4572E"), 7);
            // The zero sizes given above are replaced by stretching over the bar's background. The
            // four cards show 20, 40, 60 and 80 % filled.
            fill.rect.Fill(); fill.type = ImageType.Filled; fill.fillAmount = 0.2f + 0.2f * i;
        }
        var dlg = SceneKit.Panel("Dialog", c.transform, new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(560, 120), new Color(0.1f, 0.1f, 0.15f, 0.8f), 18);
        SceneKit.Text("Line", dlg.transform, "Good morning, chef! The first customers are already waiting at the window, so let us get the kettle going.",
            new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(520, 100), 22, Color.white);
    }

    /// <summary>The same props and HUD drawn straight with raylib: matrices and HUD layout taken once, then replayed.</summary>
    sealed class BareLoop
    {
        readonly WindowSession _s;
        /// <summary>
        /// Batches, counts and meshes share one index, the renderer's slot number, so they must
        /// stay the same length and order.
        /// </summary>
        readonly M4[][] _batches;
        readonly int[] _counts;
        readonly Mesh[] _meshes;
        readonly M4 _view, _proj;
        readonly RColor _sky;
        readonly List<(Rectangle r, float radius, RColor c)> _panels = new();
        /// <summary>
        /// Holds the whole string with a start and end, so replaying a line needs no substring.
        /// </summary>
        readonly List<(Fonts.Face face, string text, int start, int end, V2 pos, float px, RColor c)> _texts = new();

        public BareLoop(WindowSession s)
        {
            _s = s;
            // Exactly what the engine's renderer drew in its last frame (same meshes, detail and instances).
            _batches = Enumerable.Range(0, s.Scene.SlotCount).Select(s.Scene.CopyBatch).ToArray();
            _counts = _batches.Select(b => b.Length).ToArray();
            _meshes = Enumerable.Range(0, s.Scene.SlotCount).Select(s.Scene.SlotMesh).ToArray();
            // View and projection are fixed here; a camera that moves later changes the engine's
            // picture but not this one.
            var cam = Camera.Current;
            _view = GlSpace.View(cam.transform.position, cam.transform.rotation);
            _proj = GlSpace.Projection(cam.fieldOfView, (float)Screen.width / Screen.height, cam.nearClipPlane, cam.farClipPlane);
            _sky = Textures.ToRl(cam.backgroundColor);
            foreach (var canvas in Canvas.All) Record(canvas.transform, canvas);
        }

        /// <summary>
        /// Walks the tree depth first and stores parents before children, so that child panels are
        /// painted over their parents. An inactive object ends the walk for its whole subtree.
        /// </summary>
        void Record(Engine.Transform t, Canvas canvas)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var img = t.gameObject.GetComponent<Engine.Image>();
            if (img != null && img.color.a > 0.003f)
            {
                var sr = canvas.CanvasToScreen(img.rect.CanvasRect);
                // A filled image is cut from the right: a bar 236 wide at 0.4 becomes 94.4 wide,
                // before canvas scaling.
                float w = img.type == ImageType.Filled ? sr.width * img.fillAmount : sr.width;
                _panels.Add((new Rectangle(sr.x, sr.y, w, sr.height), img.cornerRadius * canvas.Scale, Textures.ToRl(img.color)));
            }
            var txt = t.gameObject.GetComponent<Engine.Text>();
            if (txt != null && !string.IsNullOrEmpty(txt.text))
            {
                var sr = canvas.CanvasToScreen(txt.rect.CanvasRect);
                float px = txt.fontSize * canvas.Scale;
                var face = _s.Fonts.Get(px, txt.bold);
                var lines = new List<Fonts.Line>();
                Fonts.Layout(face, txt.text, px, sr.width, txt.wrap, lines);
                float y = sr.y;
                foreach (var l in lines) { _texts.Add((face, txt.text, l.Start, l.End, new V2(sr.x + (sr.width - l.Width) / 2, y), px, Textures.ToRl(txt.color))); y += px * 1.15f; }
            }
            for (int i = 0; i < t.childCount; i++) Record(t.GetChild(i), canvas);
        }

        /// <summary>
        /// Replays the recording without touching the scene. Meshes come first, inside the 3D
        /// matrices; these are popped before the panels, whose coordinates are screen pixels. Text
        /// comes last and so lies over every panel.
        /// </summary>
        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_sky);
            SceneRenderer.Push3D(_proj, _view);
            // Borrowed from the engine's renderer, so this loop works only while the session is
            // open.
            var mat = _s.Scene.BatchMaterial;
            for (int k = 0; k < _meshes.Length; k++)
            {
                if (_counts[k] == 0) continue;
                Raylib.DrawMeshInstanced(_meshes[k], mat, _batches[k], _counts[k]);
            }
            SceneRenderer.Pop3D();
            foreach (var (r, radius, c) in _panels)
            {
                float m = MathF.Min(r.Width, r.Height);
                // Raylib takes roundness as a share of half the shorter side, hence 2 * radius /
                // m, capped at 1: radius 14 on a height of 76 gives about 0.37. Testing m first
                // avoids dividing by zero for an empty bar.
                if (radius <= 0.5f || m <= 0) Raylib.DrawRectangleRec(r, c);
                else Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / m), 10, c);
            }
            foreach (var t in _texts) Fonts.DrawLine(t.face, t.text, t.start, t.end, t.pos, t.px, t.c);
            Raylib.EndDrawing();
        }
    }
}
