using System.Text.Json;

namespace Orrin.Utils;

/// <summary>Copying plain data.</summary>
public static class ExtensionUtils
{
    private static readonly JsonSerializerOptions _options = new() { IncludeFields = true };

    /// <summary>
    /// A copy of the public fields and properties that shares nothing with the original. The declared types alone decide
    /// what is created: the data never names one.
    /// </summary>
    public static T? DeepCopy<T>(this T obj) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(obj, _options), _options);
}
