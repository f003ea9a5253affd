/*
 * Saves a recording as text and reads it back into the same frames. Both directions keep a running
 * state that starts from a default frame: the writer emits the differences from the previous
 * frame, and the reader lays them over the state so far. Each line is added to a checksum as it is
 * written or accepted, and the end line is compared with that sum. Writer and reader therefore
 * have to agree on header order, field letters, starting state and the exact text that is summed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace PosePatrol.Engine;

// The file: a versioned text file, one header value per line, one line per changed frame
// ("<frame> <field>=<value> ..." with only the fields that changed), and an end line with
// the frame count and a checksum of everything above it.
public sealed partial class InputRecording
{
    /// First word of every recording file.
    public const string Magic = "pose-patrol-input";

    /// Version this build writes and reads.
    public const int FormatVersion = 1;

    /// <summary>
    /// Number formatting must not follow the machine's culture: a decimal comma would clash with
    /// the comma between touches and fail to parse elsewhere.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// Writes the recording atomically (a temporary file beside it, then a rename).
    public void Save(string path)
    {
        // The full path gives a bare file name a directory, which the next line needs.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
        {
            Write(writer);
            writer.Flush();
            // The bytes must reach the disk before the rename; if writing fails earlier, a
            // previous recording at this path is still intact.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, full, overwrite: true);
    }

    /// Writes the recording as text.
    public void Write(TextWriter writer)
    {
        var sum = new Fnv64();
        // Writes one line and adds it to the checksum. The newline is a fixed '\n', not the
        // writer's own, because the checksum counts exactly that byte.
        void Line(string text)
        {
            writer.Write(text);
            writer.Write('\n');
            sum.Add(text);
        }

        Line($"{Magic} {FormatVersion}");
        Line($"seed {Seed.ToString(Inv)}");
        Line($"start {StartUtc.ToString("O", Inv)}");
        // Stored in whole minutes, so an offset of 5:30 becomes 330 and any seconds are cut off.
        Line($"offset-minutes {((int)LocalOffset.TotalMinutes).ToString(Inv)}");
        Line($"frame-seconds {FrameSeconds.ToString("R", Inv)}");
        Line($"size {Width.ToString(Inv)} {Height.ToString(Inv)}");
        var previous = new RecordedFrame();
        for (int i = 0; i < _frames.Count; i++)
        {
            Line(FrameLine(_frames[i], previous));
            previous = _frames[i];
        }
        // Bypasses Line because the checksum cannot include the line that carries it.
        writer.Write($"end {FrameCount.ToString(Inv)} {sum.Value:x16}\n");
    }

    /// <summary>
    /// Lists what changed from p to r. If only x moved to 12.5 in frame 7, the line is "7 x=12.5".
    /// Floats are compared by bits and written in round-trip form, so a replay gets back the
    /// recorded value.
    /// </summary>
    private string FrameLine(RecordedFrame r, RecordedFrame p)
    {
        var b = new StringBuilder(r.Frame.ToString(Inv));
        if (!RawInput.Same(r.Pointer.X, p.Pointer.X)) b.Append(" x=").Append(r.Pointer.X.ToString("R", Inv));
        if (!RawInput.Same(r.Pointer.Y, p.Pointer.Y)) b.Append(" y=").Append(r.Pointer.Y.ToString("R", Inv));
        if (r.PointerDown != p.PointerDown) b.Append(" d=").Append(r.PointerDown ? '1' : '0');
        if (r.Keys != p.Keys) b.Append(" k=").Append(r.Keys.ToString("x", Inv));
        // The stored flag is inverted: f=1 means focused, so the default starting frame counts as
        // focused.
        if (r.Unfocused != p.Unfocused) b.Append(" f=").Append(r.Unfocused ? '0' : '1');
        if (!RawInput.Same(r.Wheel, p.Wheel)) b.Append(" w=").Append(r.Wheel.ToString("R", Inv));
        if (!SameTouches(r, p))
        {
            b.Append(" t=");
            // An empty list needs a visible mark, since the reader rejects a field with nothing
            // after the '='.
            if (r.TouchCount == 0) b.Append('-');
            for (int i = 0; i < r.TouchCount; i++)
            {
                var t = _touches[r.TouchStart + i];
                if (i > 0) b.Append(',');
                b.Append(t.Id.ToString(Inv)).Append(':').Append(t.Position.X.ToString("R", Inv))
                 .Append(':').Append(t.Position.Y.ToString("R", Inv));
            }
        }
        return b.ToString();
    }

    /// <summary>
    /// Compares two slices of the shared touch list, position by position, so the same touches in
    /// another order count as a change.
    /// </summary>
    private bool SameTouches(RecordedFrame a, RecordedFrame b)
    {
        if (a.TouchCount != b.TouchCount) return false;
        for (int i = 0; i < a.TouchCount; i++)
        {
            RawTouch x = _touches[a.TouchStart + i], y = _touches[b.TouchStart + i];
            if (x.Id != y.Id || !RawInput.Same(x.Position, y.Position)) return false;
        }
        return true;
    }

    /// Reads a recording file; a foreign, newer, incomplete or damaged file throws <see cref="InputRecordingException"/>.
    public static InputRecording Load(string path)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            // The size is checked before the text is loaded. A missing file skips this check, and
            // the read below then reports it.
            if (info.Exists && info.Length > MaxFileBytes)
                throw new InputRecordingException($"{path}: too large for an input recording ({info.Length} bytes).");
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException($"{path}: cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// Largest file <see cref="Load"/> accepts.
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// Reads a recording from text; <paramref name="name"/> names it in error messages.
    public static InputRecording Parse(string text, string name = "recording") => new RecordingReader(text, name).Read();

    // 64-bit FNV-1a over the UTF-8 text of each line and its newline.
    private sealed class Fnv64
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(string line)
        {
            foreach (byte b in Encoding.UTF8.GetBytes(line)) Step(b);
            Step((byte)'\n');
        }

        /// <summary>
        /// Xor comes before the multiplication, and the product must wrap at 64 bits; changing
        /// either gives checksums that existing files fail.
        /// </summary>
        private void Step(byte b) => Value = (Value ^ b) * 1099511628211UL;
    }

    private sealed class RecordingReader
    {
        private readonly string[] _lines;
        private readonly string _name;
        private readonly Fnv64 _sum = new();
        /// <summary>
        /// Index of the next line to read, which is also the 1-based number of the line just read;
        /// Fault prints it as it is.
        /// </summary>
        private int _at;

        public RecordingReader(string text, string name)
        {
            _name = name;
            // Converted line endings are undone here, so a file that gained "\r\n" on the way
            // still matches its checksum.
            _lines = text.Replace("\r\n", "\n").Split('\n');
        }

        /// <summary>
        /// The Header calls consume lines in sequence, so their order must match the one in Write.
        /// </summary>
        public InputRecording Read()
        {
            ReadMagic();
            int seed = Int(Header("seed"));
            var start = Date(Header("start"));
            var offset = TimeSpan.FromMinutes(Int(Header("offset-minutes")));
            float frameSeconds = Float(Header("frame-seconds"));
            var size = Header("size").Split(' ');
            if (size.Length != 2) throw Fault("size needs a width and a height");
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // too.
            if (!(frameSeconds > 0 && frameSeconds <= 1)) throw Fault("frame-seconds must be above 0 and at most 1");
            var recording = new InputRecording(seed, start, offset, frameSeconds, Int(size[0]), Int(size[1]));
            ReadFrames(recording);
            return recording;
        }

        private void ReadMagic()
        {
            var words = (_lines.Length > 0 ? _lines[0] : "").Split(' ');
            if (words.Length != 2 || words[0] != Magic)
                throw new InputRecordingException($"{_name}: not an input recording (it does not start with \"{Magic}\").");
            if (!int.TryParse(words[1], NumberStyles.None, Inv, out int version) || version != FormatVersion)
                throw new InputRecordingException($"{_name}: input recording version {words[1]}; this build reads version {FormatVersion}.");
            _sum.Add(_lines[0]);
            _at = 1;
        }

        private string Header(string key)
        {
            string line = Next() ?? throw Fault($"the file ends before the \"{key}\" line");
            if (!line.StartsWith(key + " ", StringComparison.Ordinal)) throw Fault($"expected \"{key}\"");
            _sum.Add(line);
            return line.Substring(key.Length + 1);
        }

        private void ReadFrames(InputRecording recording)
        {
            // State and touches live across the loop: a field missing from a line keeps its value
            // from the line before.
            var state = new RecordedFrame();
            var touches = new List<RawTouch>();
            while (true)
            {
                string line = Next() ?? throw new InputRecordingException($"{_name}: incomplete: the end line is missing (the file was cut short).");
                // Checked before the line is summed, because the checksum covers only what stands
                // above the end line.
                if (line.StartsWith("end ", StringComparison.Ordinal)) { ReadEnd(recording, line, state.Frame); return; }
                var fields = line.Split(' ');
                int frame = Int(fields[0]);
                // Frame numbers must strictly rise. The state starts at 0, so the first line must
                // be frame 1 or later, and a repeated number is refused.
                if (frame <= state.Frame) throw Fault($"frame {frame} does not follow frame {state.Frame}");
                state.Frame = frame;
                for (int i = 1; i < fields.Length; i++) ReadField(fields[i], ref state, touches);
                recording.AddLoaded(state, touches);
                _sum.Add(line);
            }
        }

        private void ReadField(string field, ref RecordedFrame state, List<RawTouch> touches)
        {
            // The shortest valid field has three characters: a letter, '=' and one character of
            // value.
            if (field.Length < 3 || field[1] != '=') throw Fault($"bad field \"{field}\"");
            string value = field.Substring(2);
            switch (field[0])
            {
                case 'x': state.Pointer.X = Float(value); break;
                case 'y': state.Pointer.Y = Float(value); break;
                case 'd': state.PointerDown = value == "1" ? true : value == "0" ? false : throw Fault($"bad button \"{value}\""); break;
                // Plain hex digits only; a sign, a "0x" prefix or a value beyond 64 bits is a
                // fault.
                case 'k': state.Keys = ulong.TryParse(value, NumberStyles.AllowHexSpecifier, Inv, out var k) ? k : throw Fault($"bad keys \"{value}\""); break;
                case 'w': state.Wheel = Float(value); break;
                case 'f': state.Unfocused = value == "0" ? true : value == "1" ? false : throw Fault($"bad focus \"{value}\""); break;
                case 't': ReadTouches(value, touches); break;
                default: throw Fault($"unknown field \"{field}\"");
            }
        }

        private void ReadTouches(string value, List<RawTouch> touches)
        {
            // A touch field replaces the whole list rather than adding to it.
            touches.Clear();
            if (value == "-") return;
            foreach (var item in value.Split(','))
            {
                var parts = item.Split(':');
                // The count is tested before adding, so ten touches pass and an eleventh is a
                // fault, where RawInput.AddTouch would drop it silently.
                if (parts.Length != 3 || touches.Count >= RawInput.MaxTouches) throw Fault($"bad touches \"{value}\"");
                touches.Add(new RawTouch(Int(parts[0]), new Vector2(Float(parts[1]), Float(parts[2]))));
            }
        }

        private void ReadEnd(InputRecording recording, string line, int lastFrame)
        {
            var words = line.Split(' ');
            if (words.Length != 3) throw Fault("bad end line");
            int frames = Int(words[1]);
            // The count may exceed the last recorded frame, because unchanged frames have no line:
            // with a last line for frame 40 and a count of 100, the final 60 frames repeat that
            // input.
            if (frames < lastFrame) throw Fault($"the end line counts {frames} frames but frame {lastFrame} is recorded");
            if (!ulong.TryParse(words[2], NumberStyles.AllowHexSpecifier, Inv, out ulong sum) || sum != _sum.Value)
                throw new InputRecordingException($"{_name}: damaged: the checksum does not match the contents.");
            // Only empty lines may follow, since the checksum does not cover what comes after the
            // end line.
            for (int i = _at; i < _lines.Length; i++)
                if (_lines[i].Length > 0) throw Fault("text after the end line");
            recording.SetLoadedFrameCount(frames);
        }

        /// <summary>
        /// Returns null at the end. A final newline makes Split yield one last empty string, which
        /// counts as the end; an empty line further up is returned and fails in the caller's
        /// parsing.
        /// </summary>
        private string? Next() => _at < _lines.Length && (_at < _lines.Length - 1 || _lines[_at].Length > 0) ? _lines[_at++] : null;

        private InputRecordingException Fault(string what) => new($"{_name}: line {_at}: {what}.");

        /// <summary>
        /// A leading minus is allowed, as seeds and offsets can be negative; spaces, separators and
        /// values outside 32 bits are faults.
        /// </summary>
        private int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, Inv, out int v) ? v : throw Fault($"\"{s}\" is not a whole number");

        private float Float(string s)
            => float.TryParse(s, NumberStyles.Float, Inv, out float v) ? v : throw Fault($"\"{s}\" is not a number");

        /// <summary>
        /// Yields a UTC time: text with an offset is converted, and text without one is taken as
        /// UTC.
        /// </summary>
        private DateTime Date(string s)
            => DateTime.TryParseExact(s, "O", Inv, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var d)
                ? d : throw Fault($"\"{s}\" is not a date");
    }
}
