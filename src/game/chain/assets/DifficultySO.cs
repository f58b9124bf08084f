namespace Tarvo.Chain;

/// <summary>How a level mixes its colours, and how often it deals ice, white balls and ghosts.</summary>
public sealed class DifficultySO
{
    /// <summary>How many colours a cycle lays down, on average, before it gives them back.</summary>
    public float StackDepth { get; set; }

    /// <summary>The chance that a ball repeats the colour before it.</summary>
    public float StackRepeatRate { get; set; }

    public bool Ice { get; init; }

    public float IceRate { get; set; }

    /// <summary>The mean number of layers on an iced ball.</summary>
    public float IceGrade { get; set; }

    public bool IceAlways { get; set; }

    public bool WhiteBall { get; init; }

    public float WhiteRate { get; set; }

    public bool GhostBall { get; init; }

    public float GhostRate { get; set; }

    // The grade and the weights are the designer's notes: play never reads them.
    public int Difficulty { get; set; }

    public float StackWeight { get; set; }

    public float StackDepthWeight { get; set; } = 1;

    public float StackRepeatWeight { get; set; } = 1;

    public float IceWeight { get; set; }

    public float IceRateWeight { get; set; } = 1;

    public float IceGradeWeight { get; set; } = 1;

    public float WhiteWeight { get; set; }

    public float GhostWeight { get; set; }
}
