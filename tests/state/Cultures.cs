using System.Globalization;

namespace Tarvo.Tests;

/// <summary>Cultures in which a text formatted or compared by the culture's rules comes out differently.</summary>
internal static class Cultures
{
    /// <summary>The invariant culture with another minus sign, decimal comma and time separator.</summary>
    public const string ODD = "odd";

    /// <summary>Makes a culture current until the result is disposed.</summary>
    public static IDisposable Use(string name)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = name == ODD ? Odd() : CultureInfo.GetCultureInfo(name);
        return new Restorer(usual);
    }

    private static CultureInfo Odd()
    {
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NegativeSign = "−";
        odd.NumberFormat.NumberDecimalSeparator = ",";
        odd.DateTimeFormat.TimeSeparator = ".";
        return odd;
    }

    private sealed class Restorer(CultureInfo usual) : IDisposable
    {
        public void Dispose() => CultureInfo.CurrentCulture = usual;
    }
}
