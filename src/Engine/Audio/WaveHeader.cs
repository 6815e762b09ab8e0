/*
 * Finds a clip's file on disk and reads its channel count, sample rate and length from the header.
 * Resolve turns a content path into a file, and TryRead walks that file's chunks until it reaches
 * the sample data, whose size gives the length. Failures come back as null or false, and a
 * malformed or unreadable WAV also logs a warning.
 */
namespace Engine.Audio;

/// <summary>Reads the format of a RIFF/WAVE file without decoding its samples.</summary>
internal static class WaveHeader
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    /// <summary>The file for a content path; a path without extension is tried with the known ones.</summary>
    public static string? Resolve(string contentRoot, ref string relative)
    {
        var file = Path.Combine(contentRoot, relative);
        if (File.Exists(file)) return file;
        if (Path.HasExtension(relative)) return null;
        foreach (var ext in Extensions)
        {
            if (!File.Exists(file + ext)) continue;
            // Hands the completed path back through the ref, so "hit" becomes "hit.wav"; the order
            // of Extensions decides which file wins.
            relative += ext;
            return file + ext;
        }
        return null;
    }

    public static bool TryRead(string file, out int channels, out int frequency, out int frames)
    {
        channels = 1;
        frequency = 44100;
        frames = 0;
        // Other formats return false without a warning, leaving the defaults set above.
        if (!file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return false;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            if (new string(reader.ReadChars(4)) != "RIFF") return Bad(file);
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE") return Bad(file);
            var blockAlign = 0;
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                var id = new string(reader.ReadChars(4));
                var size = reader.ReadInt32();
                // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
                var next = reader.BaseStream.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    reader.ReadInt16();
                    channels = Math.Max((int)reader.ReadInt16(), 1);
                    frequency = reader.ReadInt32();
                    reader.ReadInt32();
                    blockAlign = reader.ReadInt16();
                }
                else if (id == "data")
                {
                    // Still 0 if no format chunk came before the data, so the length cannot be
                    // computed.
                    if (blockAlign <= 0) return Bad(file);
                    // One frame holds a sample for each channel: 176400 bytes at 4 bytes per frame
                    // give 44100 frames.
                    frames = size / blockAlign;
                    return frequency > 0;
                }
                reader.BaseStream.Position = next;
            }
            return Bad(file);
        }
        catch (IOException e)
        {
            Logging.Log.Warning($"Audio clip '{file}' could not be read: {e.Message}");
            return false;
        }
    }

    private static bool Bad(string file)
    {
        Logging.Log.Warning($"Audio clip '{file}' is not a readable WAV file");
        return false;
    }
}
