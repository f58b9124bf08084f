/*
 * Shows toasts and the busy panel on one overlay that outlives scene loads. OnAwake registers the
 * first overlay in the per-run instance, which other code reaches through Instance. Each toast is
 * its own copy of the template and removes itself through two chained waits, so several can be on
 * screen at once. The busy panel is a single shared object, and OnUpdate turns its mark while
 * _loadingAnim is set.
 */
namespace Norv.UI;

/// <summary>The overlay of toasts, which rise and fade over everything, and of the busy panel.</summary>
public sealed class PointOutView(Func<Image> poUI, SceneObject loadUI, Transform loading) : Singleton<PointOutView>
{
    private const float PLATE_ALPHA = 0.5f;
    private const float SETTLE_DURATION = 1;
    private const float RISE_DURATION = 2;
    private const float FADE_OUT_DELAY = 1.5f;
    private const float FADE_OUT_DURATION = 0.5f;
    private const float SPIN_DEGREES_PER_SECOND = 100;

    private static readonly PerRun<PointOutView?> instance = new(() => null);

    private readonly Func<Image> _poUI = poUI;
    private readonly Vector3 _startPos = new(0, -50, 0);
    private readonly Vector3 _endPos = new(0, 50, 0);
    private readonly SceneObject _loadUI = loadUI;
    private readonly Transform _loading = loading;
    private float _loadingZ;
    private bool _loadingAnim;

    /// <summary>Null until an overlay has woken.</summary>
    public static new PointOutView? Instance => instance.Value is { Exists: true } overlay ? overlay : null;

    public void OpenTipsView(string tips)
    {
        var toast = Stage.Instantiate(_poUI, Transform);
        var text = TextOf(toast.Owner);
        toast.Transform.LocalPosition = _startPos;
        text.Text = tips;

        toast.TweenAlpha(PLATE_ALPHA, SETTLE_DURATION);
        text.TweenAlpha(1, SETTLE_DURATION);
        toast.Transform.TweenLocalPosition(_endPos, RISE_DURATION).Unscaled();
        // The wait runs on real time, so a toast also goes away in a paused game. Fading starts at
        // 1.5 s and takes 0.5 s, so it ends at 2 s, just as the rise does.
        WaitToDoSomething.Instance.WaitForTimeToDo(FADE_OUT_DELAY, () =>
        {
            FadeOut(toast);
            FadeOut(text);
            WaitToDoSomething.Instance.WaitForTimeToDo(FADE_OUT_DURATION, () => toast.Owner.Destroy());
        });
    }

    public void OpenLoadUI(string tips)
    {
        _loadingAnim = true;
        TextOf(_loadUI).Text = tips;
        _loadUI.SetActive(true);
    }

    /// <summary>
    /// Opens are not counted: one close hides the panel, however many opens came before it.
    /// </summary>
    public void CloseLoadUI()
    {
        _loadingAnim = false;
        _loadUI.SetActive(false);
    }

    protected override void OnAwake()
    {
        // A destroyed overlay reads as null here, so a later one can take its place; while one
        // exists, a second removes itself before it registers.
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        instance.Value = this;
        Stage.KeepAcrossLoads(Owner);
    }

    protected override void OnUpdate()
    {
        if (!_loadingAnim)
            return;

        // At 100 degrees per second a full turn takes 3.6 s.
        _loadingZ += Time.Delta * SPIN_DEGREES_PER_SECOND;
        // The axis that faces the viewer is -z, so the mark turns clockwise.
        _loading.LocalRotation = Rotations.AboutZ(-_loadingZ);
    }

    private static Label TextOf(SceneObject widget) =>
        widget.FindInChildren<Label>() ?? throw new InvalidOperationException($"The object \"{widget}\" has no text.");

    private static void FadeOut(Graphic graphic)
    {
        // In a paused game the first fade has not ended, and would hold the alpha where it is.
        Tween.Kill(graphic);
        graphic.TweenAlpha(0, FADE_OUT_DURATION).Unscaled();
    }
}
