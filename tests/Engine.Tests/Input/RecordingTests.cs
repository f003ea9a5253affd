/*
 * Checks that a recorded input session can be saved, loaded and replayed to the same result, and
 * that damaged files are refused. The replay tests run a scripted session in a GameHost, save its
 * frames, then feed them to new hosts that build the same scene. FinalState turns each run into
 * one string, so any drift in position, random draw or clock shows as unequal text. The file
 * format tests skip the host and poll a short scripted recording directly.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class RecordingTests : HostFixture
{
    private static readonly DateTime StartUtc = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    /// <summary>
    /// Pixels / 100 with y flipped, so pixel (200, 300) is world (2, -3), where BuildScene puts the
    /// piece.
    /// </summary>
    private static readonly IScreenToWorld Camera = new ScreenToWorld(p => new Vector3(p.X / 100f, -p.Y / 100f, 0));

    // A recorded scripted session replayed twice from its file ends in the same state as the recorded run.
    [Fact]
    public void RecordedSession_ReplaysToTheSameStateTwice()
    {
        string path = Path.Combine(DataPath, "session.ppinput");
        string recorded = RecordSession(seed: 11, path);

        string first = Replay(InputRecording.Load(path));
        string second = Replay(InputRecording.Load(path));

        Assert.Equal(recorded, first);
        Assert.Equal(recorded, second);
        // The session really dragged, tapped (mouse and touch) and pressed keys.
        Assert.DoesNotContain("piece 2 -3;", recorded);
        Assert.Contains("tap 0", recorded);
        Assert.Contains("tap 1", recorded);
        Assert.Contains("space", recorded);
        Assert.Contains("paused=True", recorded);
    }

    // The final state depends on the seed, so the replay test above would notice a wrong seed.
    [Fact]
    public void Replay_UnderAnotherSeed_EndsElsewhere()
    {
        string path = Path.Combine(DataPath, "session.ppinput");
        string recorded = RecordSession(seed: 11, path);
        var recording = InputRecording.Load(path);

        // Only the seed differs here; it reaches the state through the random dot offsets and the
        // value logged for Space.
        Assert.NotEqual(recorded, Replay(recording, seedOverride: 12));
    }

    // Writing and reading a recording keeps its settings and feeds back exactly the recorded frames.
    [Fact]
    public void RoundTrip_KeepsHeaderAndEveryFrame()
    {
        var original = ScriptedRecording();
        var text = new StringWriter();
        original.Write(text);

        var loaded = InputRecording.Parse(text.ToString());

        Assert.Equal((original.Seed, original.StartUtc, original.LocalOffset, original.FrameSeconds, original.Width, original.Height, original.FrameCount),
                     (loaded.Seed, loaded.StartUtc, loaded.LocalOffset, loaded.FrameSeconds, loaded.Width, loaded.Height, loaded.FrameCount));
        Assert.Equal(Frames(original), Frames(loaded));
    }

    /// <summary>
    /// Each value names one edit that Load_RefusesDamagedFiles makes to the lines of a valid file.
    /// </summary>
    public enum Damage { Empty, Foreign, NewerVersion, CutShort, FlippedDigit, MissingField, TextAfterEnd }

    // A foreign, newer, cut-short or altered file is refused with a message that says which.
    [Theory]
    [InlineData(Damage.Empty, "not an input recording")]
    [InlineData(Damage.Foreign, "not an input recording")]
    [InlineData(Damage.NewerVersion, "version 2")]
    [InlineData(Damage.CutShort, "incomplete")]
    [InlineData(Damage.FlippedDigit, "damaged")]
    [InlineData(Damage.MissingField, "expected \"start\"")]
    [InlineData(Damage.TextAfterEnd, "after the end line")]
    public void Load_RefusesDamagedFiles(Damage damage, string expected)
    {
        var writer = new StringWriter();
        ScriptedRecording().Write(writer);
        // Trimming the final newline makes the last list entry the end line rather than an empty
        // string, which CutShort and TextAfterEnd rely on.
        var lines = writer.ToString().TrimEnd('\n').Split('\n').ToList();
        switch (damage)
        {
            case Damage.Empty: lines = new List<string> { "" }; break;
            case Damage.Foreign: lines[0] = "{\"level\": 3}"; break;
            case Damage.NewerVersion: lines[0] = InputRecording.Magic + " 2"; break;
            case Damage.CutShort: lines.RemoveRange(lines.Count - 2, 2); break;
            // Relies on line index 6 holding the press at y 20.5. If the header or the script
            // shifts that line, Replace finds nothing, the file stays valid and the test fails for
            // want of an exception.
            case Damage.FlippedDigit: lines[6] = lines[6].Replace("20.5", "20.6"); break;
            // Index 2 is the "start" line, the field the expected message names.
            case Damage.MissingField: lines.RemoveAt(2); break;
            case Damage.TextAfterEnd: lines.Add("12 x=3"); break;
        }
        string path = Path.Combine(DataPath, "bad.ppinput");
        File.WriteAllText(path, string.Join('\n', lines) + "\n", new UTF8Encoding(false));

        // Assert.Throws accepts this exact exception type only, not a derived one.
        var e = Assert.Throws<InputRecordingException>(() => InputRecording.Load(path));
        Assert.Contains(expected, e.Message);
        Assert.Contains(path, e.Message);
    }

    // A file that is not there is a clear error too, not an IO exception.
    [Fact]
    public void Load_MissingFile_IsARecordingError()
    {
        string path = Path.Combine(DataPath, "none.ppinput");
        var e = Assert.Throws<InputRecordingException>(() => InputRecording.Load(path));
        Assert.Contains("cannot be read", e.Message);
    }

    // The replay reports its end on the poll of the last recorded frame, then holds nothing.
    [Fact]
    public void Replay_ReportsItsEndOnTheLastFrame()
    {
        var recording = ScriptedRecording();
        var replay = new ReplayInputSource(recording);
        int finishedAt = 0;
        replay.Finished += () => finishedAt = replay.Frame;
        var raw = new RawInput();
        // Stops one poll short of the end, so the next poll is the one that must finish the
        // replay.
        for (int i = 0; i < recording.FrameCount - 1; i++) replay.Poll(raw);
        Assert.False(replay.IsFinished);

        replay.Poll(raw);
        Assert.True(replay.IsFinished);
        // Set by hand because the recording ends with the pointer up; otherwise the last check
        // would pass even if a poll past the end left raw untouched.
        raw.PointerDown = true;
        replay.Poll(raw);

        Assert.Equal(recording.FrameCount, finishedAt);
        Assert.False(raw.PointerDown);
    }

    /// <summary>
    /// Builds 14 frames (2+3+1+2+2+3+1) without a host, covering pointer, wheel, key, touches and
    /// focus. Values such as 1/3 and 1e-7 need full float precision in the text to come back
    /// unchanged.
    /// </summary>
    private InputRecording ScriptedRecording()
    {
        var script = new ScriptedInputSource();
        var recording = new InputRecording(5, StartUtc, TimeSpan.FromMinutes(90), 1f / 60f, 540, 960);
        var source = new RecordingInputSource(script, recording);
        var raw = new RawInput();
        // One poll of the recording source is one recorded frame, so n is how many frames the
        // current script state lasts.
        void Poll(int n) { for (int i = 0; i < n; i++) source.Poll(raw); }
        Poll(2);
        script.Down(new Vector2(10.25f, 20.5f)); Poll(3);
        script.Move(new Vector2(1f / 3f, 99)); Poll(1);
        script.Up(); script.KeyDown(Key.F12); script.Scroll(-1.5f); Poll(2);
        script.TouchDown(2, new Vector2(7, 8)); script.TouchDown(4, new Vector2(9, 1e-7f)); Poll(2);
        script.TouchUp(2); script.TouchUp(4); script.KeyUp(Key.F12); script.SetFocus(false); Poll(3);
        script.SetFocus(true); Poll(1);
        return recording;
    }

    /// <summary>
    /// Replays the recording into one string per frame, with R formatting so that floats differing
    /// in the last bit give different text.
    /// </summary>
    private static List<string> Frames(InputRecording recording)
    {
        var replay = new ReplayInputSource(recording);
        var raw = new RawInput();
        var frames = new List<string>();
        while (!replay.IsFinished)
        {
            replay.Poll(raw);
            var b = new StringBuilder(FormattableString.Invariant($"{raw.Pointer.X:R},{raw.Pointer.Y:R},{raw.PointerDown},{raw.Keys},{raw.Wheel:R},{raw.Focused}"));
            for (int i = 0; i < raw.TouchCount; i++) b.Append(';').Append(raw.GetTouch(i));
            frames.Add(b.ToString());
        }
        return frames;
    }

    /// <summary>
    /// Runs the session live while recording it. The state is read before the host is disposed,
    /// since the using declaration ends only after the return value is computed.
    /// </summary>
    private string RecordSession(int seed, string path)
    {
        var script = new ScriptedInputSource();
        var recording = new InputRecording(seed, StartUtc, TimeSpan.FromHours(2), 1f / 60f, 540, 960);
        using var host = NewHost(seed, recording, new RecordingInputSource(script, recording));
        BuildScene();
        // Session is a lazy iterator, so its next script calls run only after the host has stepped
        // the frames just yielded. Turning it into a list first would fire all the input before
        // the first step.
        foreach (var step in Session(script)) for (int i = 0; i < step; i++) host.Step(recording.FrameSeconds);
        recording.Save(path);
        return FinalState();
    }

    /// <summary>
    /// Takes clock, frame length and, unless overridden, seed from the recording, and steps until
    /// the source reports its last frame.
    /// </summary>
    private string Replay(InputRecording recording, int? seedOverride = null)
    {
        var replay = new ReplayInputSource(recording);
        using var host = NewHost(seedOverride ?? recording.Seed, recording, replay);
        BuildScene();
        while (!replay.IsFinished) host.Step(recording.FrameSeconds);
        return FinalState();
    }

    private GameHost NewHost(int seed, InputRecording recording, IInputSource input)
        => new(new HostOptions { Seed = seed, DataPath = DataPath, Clock = recording.CreateClock(), Input = input });

    // The script: taps that scatter dots, a drag of the piece, key presses, a touch tap, a lost focus; frames per step.
    private static IEnumerable<int> Session(ScriptedInputSource s)
    {
        yield return 3;
        s.Tap(new Vector2(100, 100)); yield return 4;
        // Pixel (200, 300) is the piece's centre, so this press selects it; the tap before it
        // lands over 2 units away and misses the 0.4 radius.
        s.Down(new Vector2(200, 300)); yield return 1;
        // Twenty moves of (7, -3) pixels end at (340, 240), which drags the piece by (1.4, 0.6)
        // units to about (3.4, -2.4).
        for (int i = 1; i <= 20; i++) { s.Move(new Vector2(200 + 7 * i, 300 - 3 * i)); yield return 1; }
        s.Up(); yield return 2;
        s.PressKey(Key.Space); yield return 5;
        s.TouchDown(0, new Vector2(400, 800)); yield return 2;
        s.TouchUp(0); yield return 3;
        s.Tap(new Vector2(50, 900)); yield return 10;
        // Losing focus pauses the host through the handler set in BuildScene, which puts
        // "paused=True" in the log.
        s.SetFocus(false); yield return 6;
        s.SetFocus(true); yield return 2;
        s.PressKey(Key.Space); yield return 30;
    }

    /// <summary>
    /// Needs a running host, so call it after NewHost. Recording and replay both use it, so objects
    /// are created in the same order.
    /// </summary>
    private static void BuildScene()
    {
        // DragTranslate gets no camera of its own below and falls back to this one.
        Touch.WorldCamera = Camera;
        var host = GameHost.Require();
        host.Input.FocusChanged += focused => host.SetPaused(!focused);
        var piece = new SceneObject("piece");
        piece.Transform.Position = new Vector3(2f, -3f, 0);
        var select = piece.AddComponent<SelectByFinger>();
        // Measured from the piece's current position, so the target moves with it; 0.4 units is 40
        // pixels.
        select.HitTest = f => Vector2.Distance(Flat(f.GetWorldPosition(Camera)), Flat(piece.Transform.Position)) < 0.4f;
        piece.AddComponent<DragTranslate>();
        new SceneObject("sprinkler").AddComponent<Sprinkler>();
    }

    /// <summary>
    /// Lists the root objects in scene order, dots included, with exact x and y, adding the
    /// sprinkler's log after its own entry. An unmoved piece reads "piece 2 -3;", the text the
    /// replay test rules out.
    /// </summary>
    private static string FinalState()
    {
        var b = new StringBuilder();
        var roots = new List<SceneObject>();
        SceneManager.ActiveScene.GetRootObjects(roots);
        foreach (var obj in roots)
        {
            var p = obj.Transform.Position;
            b.Append(CultureInfo.InvariantCulture, $"{obj.Name} {p.X:R} {p.Y:R};");
            var sprinkler = obj.GetComponent<Sprinkler>();
            if (sprinkler != null) b.Append(sprinkler.Log);
        }
        return b.ToString();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // Scatters a dot near each tap and scores Space presses, using the seeded random and the clock.
    private sealed class Sprinkler : Component
    {
        private readonly StringBuilder _log = new();

        public string Log => _log.ToString();

        protected internal override void OnEnable() => Touch.FingerTap += OnTap;

        protected internal override void OnDisable() => Touch.FingerTap -= OnTap;

        protected internal override void Update()
        {
            // Draws a random number only on a press, so a Space press replayed on another frame
            // changes the logged time, and a lost one also shifts later draws.
            if (Keyboard.GetKeyDown(Key.Space))
                _log.Append(CultureInfo.InvariantCulture, $"space {GameRandom.Value:R} at {Clock.UtcNow:O};");
        }

        protected internal override void OnApplicationPause(bool paused)
            => _log.Append(CultureInfo.InvariantCulture, $"paused={paused} at frame {Time.FrameCount};");

        private void OnTap(Finger finger)
        {
            // Each tap takes two draws, x then y, so a missing or extra tap changes the random
            // values that follow it.
            var at = finger.GetWorldPosition(Camera) + new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0);
            new SceneObject("dot").Transform.Position = at;
            _log.Append(CultureInfo.InvariantCulture, $"tap {finger.Index} at {Clock.Now:O};");
        }
    }
}
