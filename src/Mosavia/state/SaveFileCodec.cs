using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosavia.State;

/// <summary>Bytes of the save file to and from records. The format is described in Globals.SaveStore.cs.</summary>
internal static class SaveFileCodec
{
    private static readonly JsonSerializerOptions WriteOptions = new() { IncludeFields = true };

    // Lenient about what a person editing the file by hand is likely to type; strict about the rest.
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        PropertyNameCaseInsensitive = true,
    };

    public static byte[] Encode(Globals.GameData data) => JsonSerializer.SerializeToUtf8Bytes(data, WriteOptions);

    /// <summary>The record in the bytes, or null with the reason when they hold none.</summary>
    public static SaveFileRecord? Decode(ReadOnlySpan<byte> bytes, out string? error)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            var record = JsonSerializer.Deserialize<SaveFileRecord>(bytes, ReadOptions);
            error = record is null ? "the file holds no record" : null;
            return record;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
