namespace Norv.utils;

/// <summary>The services' debug logger. It discards every text: they hold the player's identity and tokens.</summary>
public sealed class Log
{
    public static readonly Log instance = new();

    public void L(string text)
    {
    }

    public void E(string text)
    {
    }
}
