/*
 * Parses a whole script, then carries out its lines in order against one game world, writing
 * readings to one writer and failures to another. Pointer, key, pad, stick and character commands
 * only change the world's input, so a later frames or wait line is needed before the game acts on
 * them. Objects, fields and the live record are looked up through the shared readings and locator,
 * while recording lines go to a playback made anew for each run. A ScriptError thrown anywhere
 * below ends the run as a fault, whereas a failed expect is only noted and the script goes on.
 */
using System.Globalization;
using System.Numerics;
using EmberQuest.App.Replay;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.App.Scenario;

/// <summary>
/// Runs a script against the game: one command a line (see docs/SCENARIOS.md). The game advances
/// only inside <c>frames</c> and <c>wait</c>. Reading commands print one line SUBJECT=VALUE.
/// Exit status: 0, 1 when an expect failed, 2 for a fault in the script.
/// </summary>
public sealed class ScenarioRunner
{
    /// <summary>
    /// Turns wait's seconds into a frame count, so it must agree with the 1/60 s the driver uses
    /// when no frame time is given.
    /// </summary>
    const float FrameSeconds = 1f / 60f;
    /// <summary>The longest run one command may ask for: a day of frames (longer waits are split
    /// over several lines); a larger count is taken for a mistake in the script.</summary>
    public const int MaxFramesPerCommand = 24 * 60 * 60 * 60;

    readonly GameWorld _world;
    readonly IFrameDriver _driver;
    readonly TextWriter _out;
    readonly TextWriter _err;
    readonly ComponentLocator _locator;
    readonly Readings _readings;
    /// <summary>
    /// Null until a script has parsed; commands reach it through Playback, which throws instead of
    /// handing out null.
    /// </summary>
    RecordingPlayback? _playback;
    /// <summary>
    /// Stays set once an expect has failed, so later ones that pass cannot hide it from the exit
    /// status.
    /// </summary>
    bool _failed;

    public ScenarioRunner(GameWorld world, IFrameDriver driver, TextWriter output, TextWriter errors)
    {
        _world = world;
        _driver = driver;
        _out = output;
        _err = errors;
        // The locator keeps the first type it meets under a name, so a name found in both
        // assemblies means the one beside Component.
        _locator = new ComponentLocator(typeof(Component).Assembly, typeof(Database).Assembly);
        _readings = new Readings(world, _locator);
    }

    public const int Ok = 0, ExpectFailed = 1, ScriptFault = 2;

    /// <summary>
    /// A fault returns at once with its own status, even when an expect had already failed before
    /// it.
    /// </summary>
    public int Run(string scriptText)
    {
        List<ScriptLine> lines;
        // The whole text is parsed before any command runs, so a line that does not parse leaves
        // the game untouched.
        try { lines = ScriptParser.Parse(scriptText); }
        catch (ScriptError e) { _err.WriteLine($"ERROR {e.Message}"); return ScriptFault; }

        // Playback needs the raw text, not the parsed lines, because the end line's check is
        // computed over the characters as written.
        _playback = new RecordingPlayback(_world, _err, scriptText);
        // With no lines this is 0, and no command runs that could compare itself with it.
        _firstLine = lines.Count > 0 ? lines[0].Number : 0;
        foreach (var line in lines)
        {
            try
            {
                // quit leaves the loop rather than the method, so the playback is still finished
                // and failed expects still count.
                if (!Execute(line)) break;
            }
            catch (ScriptError e)
            {
                _err.WriteLine($"ERROR {e.Message}");
                return ScriptFault;
            }
            catch (Exception e)
            {
                // An exception thrown by game code while a command runs also lands here, and is
                // reported with the line that set it off.
                _err.WriteLine($"ERROR line {line.Number}: {e.GetType().Name}: {e.Message}");
                return ScriptFault;
            }
        }
        // Gives the world back its unlimited allowance for posted answers and warns when a
        // recording had no end line. The fault returns above do not pass here.
        _playback.Finished();
        return _failed ? ExpectFailed : Ok;
    }

    int _firstLine;
    RecordingPlayback Playback => _playback ?? throw new InvalidOperationException("no script is running");

    /// <summary>Runs one command; false ends the script (quit).</summary>
    bool Execute(ScriptLine line)
    {
        switch (line.Command)
        {
            case "quit": return false;
            case "frames":
                if (line.Count is not (2 or 3)) throw new ScriptError(line.Number, "'frames' takes a count and, in a recording, the frames' length");
                int frames = Need.WholeNumber(line, 1, min: 0);
                if (frames > MaxFramesPerCommand) throw new ScriptError(line.Number, $"frames takes at most {MaxFramesPerCommand} frames a line");
                float? frameTime = line.Count == 3 ? Need.Real(line, 2) : null;
                // A length left out is null, which matches neither bound and so passes; the driver
                // then uses its default.
                if (frameTime is <= 0f or > 1f) throw new ScriptError(line.Number, "a frame lasts more than 0 and at most 1 second");
                // Ordinary scripts pass through here too, and playback hands their frames straight
                // to the driver. In a recording, "posted 2" followed by "frames 5" runs one frame
                // that lets two answers in, then four that let in none.
                Playback.Frames(_driver, frames, frameTime, line.Number);
                break;
            case "wait":
                float seconds = Need.Real(line, 1);
                if (seconds < 0) throw new ScriptError(line.Number, "wait needs a time of 0 or more");
                // Rounds to the nearest frame instead of cutting off, because the division can
                // land just under a whole number: 0.5 s gives 30 frames, not 29. A wait of 0.005 s
                // is 0.3 of a frame and runs none.
                double waitFrames = Math.Round(seconds / (double)FrameSeconds);
                // Compared while still a double, since a huge wait would not fit the int it is
                // cast to below. The limit of 5,184,000 frames is shown as 1440 minutes.
                if (waitFrames > MaxFramesPerCommand) throw new ScriptError(line.Number, $"wait takes at most {MaxFramesPerCommand / 60 / 60} minutes a line");
                // These frames go past the playback, so they neither use up a posted allowance nor
                // count towards the total an end line checks.
                _driver.RunFrames((int)waitFrames);
                break;
            case "set": Set(line); break;
            case "click": Press(line, press: true, release: true); break;
            case "down": Press(line, press: true, release: false); break;
            case "up": Press(line, press: false, release: true); break;
            case "key": KeyCommand(line); break;
            case "pad": PadCommand(line); break;
            // tap and drag do the same thing: put the pointer down at a place. Neither lifts it,
            // so the script needs a release line, with frames between for the game to see the
            // press.
            case "tap": Pointer(line, down: true); break;
            case "drag": Pointer(line, down: true); break;
            case "hover": Pointer(line, down: false); break;
            case "release":
                // Without a place, pointer 0 is lifted where it was last put; a touch has to be
                // released with its X, Y and number.
                if (line.Count == 1) _world.Input.SetPointer(0, _pointer, false);
                else Pointer(line, down: false);
                break;
            case "stick":
                Need.Count(line, 3);
                _world.Input.LeftStick = new Vector2(Need.Real(line, 1), Need.Real(line, 2));
                break;
            case "chars": TypedCharacters(line); break;
            case RecordingHeader.Command: Playback.Header(line, line.Number == _firstLine); break;
            case "posted": Playback.Posted(line); break;
            case "end": Playback.End(line); break;
            case "call": new MethodCall(_world, _locator).Run(line); break;
            case "type": TypeText(line); break;
            case "clear": ClearText(line); break;
            case "place": Place(line); break;
            case "expect": Expect(line); break;
            // Quietly does nothing when the scene has no record, where set and get would stop the
            // script.
            case "save": _readings.Record()?.DataSave(); break;
            case "screenshot":
                Need.Count(line, 2);
                // A missing window is printed as a result, not raised as a fault, so the same
                // script can also run without one.
                if (!_driver.Screenshot(line[1])) _out.WriteLine("screenshot=unavailable");
                break;
            case "log":
                foreach (var l in _world.Log.TakeUnread()) _out.WriteLine($"log={l}");
                break;
            default:
                // Here the reading takes up the whole line; Expect passes only the words between
                // its own name and the operator.
                if (_readings.IsReading(line.Command))
                {
                    var (subject, value) = _readings.Read(line, 0, line.Count);
                    _out.WriteLine($"{subject}={value}");
                    break;
                }
                throw new ScriptError(line.Number, $"unknown command '{line.Command}'");
        }
        return true;
    }

    /// <summary>
    /// Where pointer 0 was last put, kept for a release without coordinates. Other pointers are not
    /// remembered.
    /// </summary>
    Vector2 _pointer;

    /// <summary>"tap|drag|hover|release X Y [ID]": pointer ID (0, the mouse, when not given; touches
    /// from 1) at X Y, down or not.</summary>
    void Pointer(ScriptLine line, bool down)
    {
        if (line.Count is not (3 or 4)) throw new ScriptError(line.Number, $"'{line.Command}' takes X Y and an optional pointer number");
        var at = new Vector2(Need.Real(line, 1), Need.Real(line, 2));
        int id = line.Count == 4 ? Need.WholeNumber(line, 3, min: 0) : 0;
        if (id == 0) _pointer = at;
        _world.Input.SetPointer(id, at, down);
    }

    /// <summary>"chars N …": characters typed this frame, by their numbers (any character, quotes
    /// and spaces included, survives the script's words so).</summary>
    void TypedCharacters(ScriptLine line)
    {
        Need.AtLeast(line, 2);
        for (int i = 1; i < line.Count; i++)
        {
            int code = Need.WholeNumber(line, i, min: 1);
            // Each number is one UTF-16 unit, so a character above 65535 is written as its
            // surrogate pair: U+1F600 is "chars 55357 56832".
            if (code > char.MaxValue) throw new ScriptError(line.Number, $"bad character number '{line[i]}'");
            _world.Input.Type((char)code);
        }
    }

    void Set(ScriptLine line)
    {
        Need.Count(line, 3);
        var db = _readings.Record();
        int value = Need.WholeNumber(line, 2);
        if (db == null) throw new ScriptError(line.Number, "there is no record in this scene");
        if (!db.TrySetField(line[1], value)) throw new ScriptError(line.Number, $"unknown field '{line[1]}'");
    }

    /// <summary>
    /// A name that no object has is a fault. An object without a button that can be pressed now, or
    /// a button that turns the press down, prints "refused" and the script continues, so a script
    /// can probe locked buttons.
    /// </summary>
    void Press(ScriptLine line, bool press, bool release)
    {
        Need.Count(line, 2);
        string name = line[1];
        var button = FindButton(name, out bool exists);
        if (!exists) throw new ScriptError(line.Number, $"no object named '{name}'");
        // With no button the switch is not reached and the press counts as refused. The last arm
        // is a release alone, as no caller passes false for both.
        bool delivered = button != null && (press, release) switch
        {
            (true, true) => button.SimulateClick(),
            (true, false) => button.SimulatePress(),
            _ => button.SimulateRelease(),
        };
        if (!delivered) _out.WriteLine($"{line.Command} {name}=refused");
    }

    /// <summary>The first active object of that name with an interactable button; <paramref name="exists"/>
    /// tells whether any object of that name exists at all.</summary>
    UiButton? FindButton(string name, out bool exists)
    {
        exists = false;
        foreach (var o in _readings.ObjectsNamed(name))
        {
            exists = true;
            var b = o.Get<UiButton>();
            // The search goes on past objects that fail a test, so a hidden or covered namesake
            // does not mask a later button that works.
            if (b != null && o.ActiveInHierarchy && b.IsActiveAndEnabled && b.Usable && !IsCovered(b)) return b;
        }
        return null;
    }

    /// <summary>A button on a screen canvas whose middle lies under another pointer target (a
    /// lock cover, a panel) would not get a real press there.</summary>
    bool IsCovered(UiButton button)
    {
        // Only buttons with a rectangle on a screen canvas can be tested this way; others count as
        // uncovered.
        if (button.Canvas is not { Space: CanvasSpace.Screen } || button.Get<UiRect>() is not { } rect) return false;
        var r = rect.ScreenRect;
        // The middle of a rectangle at 100, 50 that is 40 wide and 20 high is 120, 60.
        var target = _world.Ui.TargetAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        // The hit may be a part inside the button, such as its label, so the nearest button above
        // it is compared. Hitting nothing counts as uncovered.
        return target != null && target.Object.GetInParents<UiButton>() != button;
    }

    void KeyCommand(ScriptLine line)
    {
        Need.Count(line, 3);
        // Names only: the enum parser would also take a number ("5", "-1") for a key.
        var key = Enum.GetValues<Key>().FirstOrDefault(k => string.Equals(k.ToString(), line[2], StringComparison.OrdinalIgnoreCase));
        // FirstOrDefault gives the enum's zero value when no name matches, and this check relies
        // on that being Key.None. The word "none" is refused the same way.
        if (key == Key.None) throw new ScriptError(line.Number, $"unknown key '{line[2]}'");
        switch (line[1])
        {
            case "down": _world.Input.SetKey(key, true); break;
            case "up": _world.Input.SetKey(key, false); break;
            default: throw new ScriptError(line.Number, "key needs 'down' or 'up'");
        }
    }

    /// <summary>"pad down|up BUTTON": a gamepad button (South, East, DpadUp, …); the pad counts
    /// as connected from then on.</summary>
    void PadCommand(ScriptLine line)
    {
        // The "or" joins the two patterns, not two conditions, so the word count is required for
        // both words.
        if (line.Count == 2 && line[1] is "connected" or "disconnected")
        {
            _world.Input.GamepadConnected = line[1] == "connected";
            return;
        }
        Need.Count(line, 3);
        // The parser also accepts numbers: IsDefined drops values that no button has, and the
        // digit test drops a plain number that does match one. An empty word already fails to
        // parse, so its first character is not read.
        if (!Enum.TryParse<PadButton>(line[2], ignoreCase: true, out var button) || !Enum.IsDefined(button) || char.IsDigit(line[2][0]))
            throw new ScriptError(line.Number, $"unknown pad button '{line[2]}'");
        _world.Input.GamepadConnected = true;
        switch (line[1])
        {
            case "down": _world.Input.SetPad(button, true); break;
            case "up": _world.Input.SetPad(button, false); break;
            default: throw new ScriptError(line.Number, "pad needs 'down' or 'up'");
        }
    }

    void TypeText(ScriptLine line)
    {
        Need.Count(line, 3);
        // Only active objects are searched, so a field that is hidden is reported as not existing.
        // The text goes straight to the field, unlike chars, which goes through the world's input.
        var obj = _readings.FindObject(line[1]) ?? throw new ScriptError(line.Number, $"no object named '{line[1]}'");
        var field = obj.Get<UiInputField>() ?? throw new ScriptError(line.Number, $"'{line[1]}' has no input field");
        field.TypeText(line[2]);
    }

    /// <summary>Empties an input field the way a player does: Backspace until nothing is left.</summary>
    void ClearText(ScriptLine line)
    {
        Need.Count(line, 2);
        var obj = _readings.FindObject(line[1]) ?? throw new ScriptError(line.Number, $"no object named '{line[1]}'");
        var field = obj.Get<UiInputField>() ?? throw new ScriptError(line.Number, $"'{line[1]}' has no input field");
        while (field.Text.Length > 0) field.Backspace();
    }

    void Place(ScriptLine line)
    {
        Need.Count(line, 4);
        var obj = _readings.FindObject(line[1]) ?? throw new ScriptError(line.Number, $"no object named '{line[1]}'");
        var p = obj.Position;
        // Only X and Y are moved; the object keeps the depth it had.
        obj.Position = new Vector3(Need.Real(line, 2), Need.Real(line, 3), p.Z);
    }

    void Expect(ScriptLine line)
    {
        // The shortest form is "expect scene == NAME", four words. In "expect get gold >= 10" the
        // last two words are the operator and value, and the words from 1 up to 3, "get gold", are
        // the reading.
        if (line.Count < 4) throw new ScriptError(line.Number, "expect needs SUBJECT OP VALUE");
        string op = line[line.Count - 2];
        string expected = line[line.Count - 1];
        if (!_readings.IsReading(line[1])) throw new ScriptError(line.Number, $"'{line[1]}' is not a reading command");
        var (subject, actual) = _readings.Read(line, 1, line.Count - 2);
        bool ok = Compare(line, actual, op, expected);
        if (!ok)
        {
            _failed = true;
            _err.WriteLine($"FAIL line {line.Number}: {subject} is {actual}, expected {op} {expected}");
        }
    }

    static bool Compare(ScriptLine line, string actual, string op, string expected)
    {
        // The single & makes both parses run, so a and b are both assigned for the code below. Two
        // numbers compare by value, so "5" equals "5.0"; if either side is not a number, both are
        // compared as text.
        bool numeric = double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out var a)
                     & double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var b);
        int order = numeric ? a.CompareTo(b) : string.CompareOrdinal(actual, expected);
        return op switch
        {
            "==" => numeric ? a == b : actual == expected,
            "!=" => numeric ? a != b : actual != expected,
            "<" => Ordered(line, numeric) && order < 0,
            "<=" => Ordered(line, numeric) && order <= 0,
            ">" => Ordered(line, numeric) && order > 0,
            ">=" => Ordered(line, numeric) && order >= 0,
            _ => throw new ScriptError(line.Number, $"unknown comparison '{op}'"),
        };
    }

    /// <summary>
    /// Gives true or throws, never false, so ordering words with "&lt;" stops the script as a fault
    /// instead of counting as a failed expect.
    /// </summary>
    static bool Ordered(ScriptLine line, bool numeric) =>
        numeric ? true : throw new ScriptError(line.Number, "only numbers can be ordered");
}
