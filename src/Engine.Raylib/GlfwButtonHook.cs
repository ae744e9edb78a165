using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Hears the window's mouse buttons when the window system delivers them. Raylib keeps only the state a button
/// ends a frame in, so a press and a release that arrive together (a touchpad tap, a quick click) leave no trace
/// in what it reports. Raylib carries its own windowing library inside and does not export it; on Linux its
/// functions are found by name in the library's symbol table, and the hook is put in front of raylib's own
/// handler, which it then calls, so raylib sees everything it saw before. Where that cannot be done (another
/// platform, a stripped library) the hook stays off and the buttons are read once per frame as before.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    // An exported raylib function: its address in the process and in the file give where the file was loaded.
    private const string AnchorName = "InitWindow";
    private const int GlfwPress = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_previous;

    /// <summary>True once the hook is in place: the input then takes the buttons from it.</summary>
    public static bool Active { get; private set; }

    /// <summary>Where the presses and releases go; set by the input each frame.</summary>
    public static InputState? Target { get; set; }

    /// <summary>Puts the hook in place on the window raylib opened on this thread. False when it cannot.</summary>
    public static bool TryInstall()
    {
        if (Active) return true;
        try
        {
            if (!OperatingSystem.IsLinux() || LoadedLibraryPath() is not { } path) return false;
            if (!TryReadFunctions(path, out var functions)) return false;
            nint library = NativeLibrary.Load(path);
            if (!NativeLibrary.TryGetExport(library, AnchorName, out nint anchor)) return false;
            nint bias = anchor - (nint)functions.Anchor;
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(bias + (nint)functions.CurrentContext);
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(bias + (nint)functions.SetCallback);
            nint window = currentContext();
            if (window == 0) return false;
            s_previous = setCallback(window, &OnMouseButton);
            Active = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException or ArgumentException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (s_previous != null) s_previous(window, button, action, mods);
        Target?.ReportButton(button, action == GlfwPress);
    }

    /// <summary>The file the process mapped raylib from.</summary>
    private static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }

    /// <summary>The symbol-table addresses of the two windowing functions and of an exported raylib function.</summary>
    internal readonly record struct Functions(ulong SetCallback, ulong CurrentContext, ulong Anchor);

    /// <summary>Reads the three functions' addresses from a 64-bit little-endian ELF file's symbol table.</summary>
    internal static bool TryReadFunctions(string strPath, out Functions functions)
    {
        functions = default;
        var elf = File.ReadAllBytes(strPath);
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return false;
        var span = elf.AsSpan();
        ulong sectionTable = Read64(span, 0x28);
        int sectionSize = Read16(span, 0x3A), sectionCount = Read16(span, 0x3C);
        if (sectionSize < 64 || sectionTable + (ulong)(sectionSize * sectionCount) > (ulong)elf.Length) return false;
        ulong setCallback = 0, currentContext = 0, anchor = 0;
        for (int i = 0; i < sectionCount; i++)
        {
            var section = span.Slice((int)sectionTable + i * sectionSize, sectionSize);
            const uint symbolTable = 2;
            if (Read32(section, 4) != symbolTable) continue;
            ulong offset = Read64(section, 0x18), size = Read64(section, 0x20), entrySize = Read64(section, 0x38);
            int link = (int)Read32(section, 0x28);
            if (entrySize < 24 || offset + size > (ulong)elf.Length || link >= sectionCount) continue;
            var names = span.Slice((int)sectionTable + link * sectionSize, sectionSize);
            ulong namesOffset = Read64(names, 0x18), namesSize = Read64(names, 0x20);
            if (namesOffset + namesSize > (ulong)elf.Length) continue;
            var strings = span.Slice((int)namesOffset, (int)namesSize);
            for (ulong at = offset; at + entrySize <= offset + size; at += entrySize)
            {
                var symbol = span.Slice((int)at, (int)entrySize);
                const int function = 2;
                if ((symbol[4] & 0xF) != function) continue;
                ulong value = Read64(symbol, 8);
                if (value == 0) continue;
                int name = (int)Read32(symbol, 0);
                if (name >= strings.Length) continue;
                var text = strings[name..];
                int end = text.IndexOf((byte)0);
                if (end < 0) continue;
                text = text[..end];
                if (text.SequenceEqual("glfwSetMouseButtonCallback"u8)) setCallback = value;
                else if (text.SequenceEqual("glfwGetCurrentContext"u8)) currentContext = value;
                else if (text.SequenceEqual("InitWindow"u8)) anchor = value;
            }
        }
        if (setCallback == 0 || currentContext == 0 || anchor == 0) return false;
        functions = new Functions(setCallback, currentContext, anchor);
        return true;
    }

    private static ushort Read16(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);

    private static uint Read32(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);

    private static ulong Read64(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}
