using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Orrin.Utils;

/// <summary>Copying plain data.</summary>
public static class ExtensionUtils
{
    // Nothing that ships calls it, so the trimmed and natively compiled builds lose nothing it needs.
    private const string REFLECTION = "It finds the members to copy by reflection, which a trimmed or native build may lack.";

    private static readonly JsonSerializerOptions _options = new() { IncludeFields = true };

    /// <summary>
    /// A copy of the public fields and properties that shares nothing with the original. The declared types alone decide
    /// what is created: the data never names one.
    /// </summary>
    [RequiresUnreferencedCode(REFLECTION)]
    [RequiresDynamicCode(REFLECTION)]
    public static T? DeepCopy<T>(this T obj) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(obj, _options), _options);
}
