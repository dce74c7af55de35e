using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.App.Replay;

/// <summary>
/// Records a session's input as a scenario script, frame-exact: before each world frame it writes
/// what changed in the input the game is about to read (keys, pad buttons, the stick, the pointers
/// in reference units, typed characters) as script commands; after the frame, how many answers of
/// other threads ran in it (<c>posted N</c>) and the frame itself, runs of frames of one length
/// folded into one <c>frames N SECONDS</c> line. The state compared with is the one left after the
/// frame, so what the game itself took away (a consumed key) is not written as a change. Nothing
/// is allocated in a steady frame.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    const int MaxPointers = 16;

    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly string[] KeyNames = Keys.Select(k => k.ToString()).ToArray();
    static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();
    static readonly string[] ButtonNames = Buttons.Select(b => b.ToString()).ToArray();

    readonly RecordingWriter _writer;
    readonly bool[] _keyDown = new bool[Keys.Length];
    readonly bool[] _keyConsumed = new bool[Keys.Length];
    readonly bool[] _padDown = new bool[Buttons.Length];
    readonly bool[] _padConsumed = new bool[Buttons.Length];
    readonly int[] _pointerId = new int[MaxPointers];
    readonly Vector2[] _pointerAt = new Vector2[MaxPointers];
    readonly bool[] _pointerDown = new bool[MaxPointers];
    int _pointers;
    Vector2 _stick;
    bool _connected;

    int _runFrames;
    float _runTime;
    bool _changedThisFrame;

    public InputRecorder(RecordingWriter writer, RecordingHeader header)
    {
        _writer = writer;
        header.Write(writer);
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Before the world's frame: writes what changed since the last frame ended.</summary>
    public void BeforeFrame(InputState input)
    {
        _changedThisFrame = false;
        if (input.GamepadConnected != _connected)
        {
            Change().Word("pad").Word(input.GamepadConnected ? "connected" : "disconnected").End();
            _connected = input.GamepadConnected;
        }
        for (int i = 0; i < Keys.Length; i++) KeyChange(input, i);
        for (int i = 0; i < Buttons.Length; i++) PadChange(input, i);
        if (input.LeftStick != _stick) Change().Word("stick").Number(input.LeftStick.X).Number(input.LeftStick.Y).End();
        var pointers = input.Pointers;
        for (int i = 0; i < pointers.Count; i++) PointerChange(pointers[i]);
        var typed = input.Typed;
        if (typed.Count > 0)
        {
            Change().Word("chars");
            for (int i = 0; i < typed.Count; i++) _writer.Number(typed[i]);
            _writer.End();
        }
    }

    /// <summary>After the world's frame: notes the answers that ran in it, the frame and its
    /// length, and keeps the input as the frame left it.</summary>
    public void AfterFrame(InputState input, float frameTime, int postedRan)
    {
        if (_changedThisFrame || postedRan > 0 || frameTime != _runTime || _runFrames == 0)
        {
            FlushRun();
            if (postedRan > 0) _writer.Word("posted").Number(postedRan).End();
            _runTime = frameTime;
        }
        _runFrames++;
        Frames++;
        Remember(input);
    }

    /// <summary>Writes the frames still pending, so that the file holds the session so far.</summary>
    public void Flush()
    {
        FlushRun();
        _writer.Flush();
    }

    /// <summary>The end line for the session so far: the frame count and the check of every line.</summary>
    public (int frames, ulong check) EndMark()
    {
        FlushRun();
        return (Frames, _writer.Check);
    }

    /// <summary>Writes the end line: a recording without it was cut off.</summary>
    public void Finish()
    {
        var (frames, check) = EndMark();
        WriteEnd(_writer, frames, check);
        _writer.Flush();
    }

    public static void WriteEnd(RecordingWriter writer, int frames, ulong check) =>
        writer.Word("end").Number(frames).Hex(check).EndUnchecked();

    public void Dispose() => _writer.Dispose();

    RecordingWriter Change()
    {
        if (!_changedThisFrame) FlushRun();
        _changedThisFrame = true;
        return _writer;
    }

    void FlushRun()
    {
        if (_runFrames == 0) return;
        _writer.Word("frames").Number(_runFrames).Number(_runTime).End();
        _runFrames = 0;
    }

    void KeyChange(InputState input, int i)
    {
        var key = Keys[i];
        bool down = input.IsDown(key), pressed = input.WasPressed(key), released = input.WasReleased(key);
        bool before = _keyDown[i];
        // A key the game took away and that was let go since: the replay lets go of it too.
        if (_keyConsumed[i] && !input.IsConsumed(key)) KeyLine("up", i);
        if (pressed && released)
        {
            if (before) KeyLine("up", i);
            KeyLine("down", i);
            KeyLine("up", i);
            if (down) KeyLine("down", i);
        }
        else if (pressed) { if (before) KeyLine("up", i); KeyLine("down", i); }
        else if (released || (before && !down)) KeyLine("up", i);
        else if (down && !before) KeyLine("down", i);
    }

    void KeyLine(string change, int i) => Change().Word("key").Word(change).Word(KeyNames[i]).End();

    void PadChange(InputState input, int i)
    {
        var button = Buttons[i];
        bool down = input.IsDown(button), pressed = input.WasPressed(button);
        bool before = _padDown[i];
        if (_padConsumed[i] && !input.IsConsumed(button)) PadLine("up", i);
        if (pressed)
        {
            if (before) PadLine("up", i);
            PadLine("down", i);
            if (!down) PadLine("up", i);
        }
        else if (down != before) PadLine(down ? "down" : "up", i);
    }

    void PadLine(string change, int i) => Change().Word("pad").Word(change).Word(ButtonNames[i]).End();

    void PointerChange(PointerState p)
    {
        int known = -1;
        for (int i = 0; i < _pointers; i++)
            if (_pointerId[i] == p.Id) { known = i; break; }
        bool before = known >= 0 && _pointerDown[known];
        Vector2 at = known >= 0 ? _pointerAt[known] : new Vector2(float.NaN);
        if (p.Pressed && p.Released)
        {
            if (p.Down) { PointerLine("release", at, p.Id); PointerLine("tap", p.Position, p.Id); }
            else { PointerLine("tap", p.Position, p.Id); PointerLine("release", p.Position, p.Id); }
        }
        else if (p.Pressed || (p.Down && !before)) PointerLine("tap", p.Position, p.Id);
        else if (p.Released || (!p.Down && before)) PointerLine("release", p.Position, p.Id);
        else if (p.Position != at) PointerLine(p.Down ? "drag" : "hover", p.Position, p.Id);
    }

    void PointerLine(string command, Vector2 at, int id)
    {
        Change().Word(command).Number(at.X).Number(at.Y);
        if (id != 0) _writer.Number(id);
        _writer.End();
    }

    void Remember(InputState input)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            _keyDown[i] = input.IsDown(Keys[i]);
            _keyConsumed[i] = input.IsConsumed(Keys[i]);
        }
        for (int i = 0; i < Buttons.Length; i++)
        {
            _padDown[i] = input.IsDown(Buttons[i]);
            _padConsumed[i] = input.IsConsumed(Buttons[i]);
        }
        _stick = input.LeftStick;
        _connected = input.GamepadConnected;
        var pointers = input.Pointers;
        _pointers = Math.Min(pointers.Count, MaxPointers);
        for (int i = 0; i < _pointers; i++)
        {
            _pointerId[i] = pointers[i].Id;
            _pointerAt[i] = pointers[i].Position;
            _pointerDown[i] = pointers[i].Down;
        }
    }
}
