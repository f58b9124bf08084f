namespace Tarvo.Chain;

/// <summary>How a level mixes its colours, and how often it deals ice, white balls and ghosts.</summary>
public sealed class DifficultySO
{
    private readonly bool _ice;
    private readonly bool _whiteBall;
    private readonly bool _ghostBall;
    private float _stackDepth;
    private float _stackRepeatRate;
    private float _iceRate;
    private float _iceGrade;
    private bool _iceAlways;
    private float _whiteRate;
    private float _ghostRate;
    private int _difficulty;
    private float _stackWeight;
    private float _stackDepthWeight = 1;
    private float _stackRepeatWeight = 1;
    private float _iceWeight;
    private float _iceRateWeight = 1;
    private float _iceGradeWeight = 1;
    private float _whiteWeight;
    private float _ghostWeight;

    /// <summary>How many colours a cycle lays down, on average, before it gives them back.</summary>
    public float StackDepth { get => _stackDepth; set => _stackDepth = value; }

    /// <summary>The chance that a ball repeats the colour before it.</summary>
    public float StackRepeatRate { get => _stackRepeatRate; set => _stackRepeatRate = value; }

    public bool Ice { get => _ice; init => _ice = value; }

    public float IceRate { get => _iceRate; set => _iceRate = value; }

    /// <summary>The mean number of layers on an iced ball.</summary>
    public float IceGrade { get => _iceGrade; set => _iceGrade = value; }

    public bool IceAlways { get => _iceAlways; set => _iceAlways = value; }

    public bool WhiteBall { get => _whiteBall; init => _whiteBall = value; }

    public float WhiteRate { get => _whiteRate; set => _whiteRate = value; }

    public bool GhostBall { get => _ghostBall; init => _ghostBall = value; }

    public float GhostRate { get => _ghostRate; set => _ghostRate = value; }

    // The grade and the weights are the designer's notes: play never reads them.
    public int Difficulty { get => _difficulty; set => _difficulty = value; }

    public float StackWeight { get => _stackWeight; set => _stackWeight = value; }

    public float StackDepthWeight { get => _stackDepthWeight; set => _stackDepthWeight = value; }

    public float StackRepeatWeight { get => _stackRepeatWeight; set => _stackRepeatWeight = value; }

    public float IceWeight { get => _iceWeight; set => _iceWeight = value; }

    public float IceRateWeight { get => _iceRateWeight; set => _iceRateWeight = value; }

    public float IceGradeWeight { get => _iceGradeWeight; set => _iceGradeWeight = value; }

    public float WhiteWeight { get => _whiteWeight; set => _whiteWeight = value; }

    public float GhostWeight { get => _ghostWeight; set => _ghostWeight = value; }
}
