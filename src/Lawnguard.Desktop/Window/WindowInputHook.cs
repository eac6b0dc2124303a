using System.Numerics;
using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Hears every pointer move, button and key as the window system delivers it. Raylib keeps only the
/// state of each button and key, read once a frame, so a press and release that both come between two
/// frames leave no trace there. Its library carries the windowing layer inside, unexported but named in
/// its symbol table: through that layer's own setters the window's button, pointer and key callbacks
/// are wrapped, so each event is written down, with the pointer's place, before raylib's handler gets it.
/// </summary>
internal static unsafe class WindowInputHook
{
    // A long stall gathers pointer moves; consecutive ones are merged, and past this many events the rest
    // of the frame's are dropped rather than letting an unread buffer grow (a scripted window reads none).
    const int MostEventsAFrame = 4096;
    const int Release = 0, Press = 1;

    static readonly List<WindowInput> heard = [];
    static delegate* unmanaged<nint, int, int, int, void> raylibButton;
    static delegate* unmanaged<nint, double, double, void> raylibCursor;
    static delegate* unmanaged<nint, int, int, int, int, void> raylibKey;
    static nint hookedWindow;

    /// <summary>Whether the open window's events are heard.</summary>
    public static bool Hooked => hookedWindow != 0 && hookedWindow == (nint)Raylib.GetWindowHandle();

    /// <summary>
    /// Starts finding the callbacks' setters in raylib's library: only its file is read, so this runs
    /// while the window opens.
    /// </summary>
    public static Task<Places?> Look() => Task.Run(() => OperatingSystem.IsLinux() ? Setters() : null);

    /// <summary>Wraps the open window's callbacks at the places <paramref name="look"/> found; null when done, else why it could not be.</summary>
    public static string? Install(Task<Places?> look)
    {
        if (Hooked) return null;
        if (!OperatingSystem.IsLinux()) return "the window's callbacks are reached only on Linux";
        try
        {
            return look.GetAwaiter().GetResult() is { } setters ? Wrap(setters) : "raylib's library does not name its window callbacks";
        }
        catch (Exception e)
        {
            // Whatever is wrong with the library file, the game plays on with the input read once a frame.
            return $"raylib's library could not be read ({e.Message})";
        }
    }

    /// <summary>Before the window closes: a window opened later, maybe at the same address, is not hooked.</summary>
    public static void Forget()
    {
        hookedWindow = 0;
        heard.Clear();
    }

    /// <summary>Moves what was heard since the last call into <paramref name="into"/>, in order.</summary>
    public static void Drain(List<WindowInput> into)
    {
        into.AddRange(heard);
        heard.Clear();
    }

    /// <summary>The setters and raylib's own handlers, at their places in this process.</summary>
    internal sealed record Places(nint SetButton, nint SetCursor, nint SetKey, nint Button, nint Cursor, nint Key);

    static Places? Setters()
    {
        nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        nint initWindow = NativeLibrary.GetExport(library, "InitWindow");
        string file = MappedFile(initWindow) ?? throw new InvalidOperationException("no mapped file holds InitWindow");
        Dictionary<string, ulong> symbols = Symbols(file,
            "InitWindow", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback",
            "MouseButtonCallback", "MouseCursorPosCallback", "KeyCallback");
        if (symbols.Count < 7) return null;
        nint bias = initWindow - (nint)symbols["InitWindow"];
        nint At(string name) => bias + (nint)symbols[name];
        return new Places(At("glfwSetMouseButtonCallback"), At("glfwSetCursorPosCallback"), At("glfwSetKeyCallback"),
            At("MouseButtonCallback"), At("MouseCursorPosCallback"), At("KeyCallback"));
    }

    // Each setter hands back the handler it replaces: it must be raylib's, or ours is taken out again.
    static string? Wrap(Places at)
    {
        nint window = (nint)Raylib.GetWindowHandle();
        var setButton = (delegate* unmanaged<nint, nint, nint>)at.SetButton;
        var setCursor = (delegate* unmanaged<nint, nint, nint>)at.SetCursor;
        var setKey = (delegate* unmanaged<nint, nint, nint>)at.SetKey;
        nint button = setButton(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton);
        nint cursor = setCursor(window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnCursor);
        nint key = setKey(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
        if (button != at.Button || cursor != at.Cursor || key != at.Key)
        {
            setButton(window, button);
            setCursor(window, cursor);
            setKey(window, key);
            return "the window's callbacks are not raylib's own";
        }
        raylibButton = (delegate* unmanaged<nint, int, int, int, void>)button;
        raylibCursor = (delegate* unmanaged<nint, double, double, void>)cursor;
        raylibKey = (delegate* unmanaged<nint, int, int, int, int, void>)key;
        heard.Clear();
        hookedWindow = window;
        return null;
    }

    // The file mapped at an address of this process, from the kernel's list of mappings.
    static string? MappedFile(nint address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            string[] range = fields[0].Split('-');
            ulong start = Convert.ToUInt64(range[0], 16), end = Convert.ToUInt64(range[1], 16);
            if ((ulong)address >= start && (ulong)address < end && fields.Length == 6)
                return fields[5].Trim();
        }
        return null;
    }

    static Dictionary<string, ulong> Symbols(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (!ELFReader.TryLoad(file, out IELF elf)) return found;
        using (elf)
        {
            if (!elf.TryGetSection(".symtab", out ISection section) || section is not ISymbolTable table) return found;
            foreach (ISymbolEntry entry in table.Entries)
                if (entry is SymbolEntry<ulong> { Type: SymbolType.Function } symbol && names.Contains(symbol.Name))
                    found[symbol.Name] = symbol.Value;
        }
        return found;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release)
            Hear(new WindowInput(action == Press ? InputEventKind.Press : InputEventKind.Release, Raylib.GetMousePosition(), button));
        raylibButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnCursor(nint window, double x, double y)
    {
        var move = new WindowInput(InputEventKind.Move, new Vector2((float)x, (float)y));
        if (heard.Count > 0 && heard[^1].Kind == InputEventKind.Move) heard[^1] = move;
        else Hear(move);
        raylibCursor(window, x, y);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        // A held key's repeats are no new presses.
        if (action is Press or Release)
            Hear(new WindowInput(action == Press ? InputEventKind.KeyDown : InputEventKind.KeyUp, Raylib.GetMousePosition(), key));
        raylibKey(window, key, scancode, action, mods);
    }

    static void Hear(WindowInput input)
    {
        if (heard.Count < MostEventsAFrame) heard.Add(input);
    }
}
