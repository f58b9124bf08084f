/*
 * Asks the player to confirm or cancel a social action, and announces results as toasts. Both
 * questions go through Open, which builds a sheet on its own canvas, puts it on the stage and pops
 * it in. The answer arrives later through the callback, after the sheet has been destroyed. The
 * class keeps no state, so each question owns its canvas.
 */
using Norv.UI;

namespace Tarvo.Scenes;

/// <summary>The confirm-or-cancel sheets and the toasts of the local social provider.</summary>
public sealed class SocialSheets : Component, ISocialSheet
{
    private const float ENTRANCE_DURATION = 0.25f;
    private const float ENTRANCE_SCALE = 1.2f;
    private const float HEIGHT = 800;
    private const float LINK_HEIGHT = 90;

    public void AskToConnect(Action<bool> onAnswer) => Open("CONNECT", "icons/connect", link: null, onAnswer);

    public void AskToShare(string link, Action<bool> onAnswer) => Open("SHARE", "icons/share", link, onAnswer);

    /// <summary>
    /// Without a PointOutView instance the whole call is skipped, its argument included, so the
    /// switch runs only when there is a view to show the toast.
    /// </summary>
    public void Announce(SocialNotice notice) => PointOutView.Instance?.OpenTipsView(ServicesTemplate.Entry(notice switch
    {
        SocialNotice.Connected => "CONNECTED",
        SocialNotice.LinkCopied => "LINK_COPIED",
        SocialNotice.LinkNotCopied => "LINK_NOT_COPIED",
        _ => throw new ArgumentOutOfRangeException(nameof(notice)),
    }).Resolve());

    /// <summary>
    /// The subject is the prefix of the string entries: "SHARE" reads SHARE_TITLE, SHARE_TEXT and
    /// SHARE_CONFIRM. A new subject needs all three in the table.
    /// </summary>
    private static void Open(string subject, string icon, string? link, Action<bool> onAnswer)
    {
        var canvas = Canvas.OnScreen("SocialSheet", CanvasOrder.NOTICES);
        // The buttons hang from the bottom edge, so the extra 90 opens a gap for the link: the
        // centre of Confirm moves from 490 to 580 below the top, clear of the link's plate, which
        // ends at 473.
        var layer = canvas.Modal("Sheet", link is null ? HEIGHT : HEIGHT + LINK_HEIGHT);
        var panel = layer.Content;
        panel.Title(ServicesTemplate.Entry($"{subject}_TITLE"));
        panel.Text(ServicesTemplate.Entry($"{subject}_TEXT"), Theme.BODY_TEXT, 740, lines: 4).At(Anchor.Top, 0, -245);
        if (link is not null)
            panel.Plate("ui/inset", 740, 96).At(Anchor.Top, 0, -425).Rect.Text(link, Theme.SMALL_TEXT, 690).Color = Theme.Gold;

        var confirm = panel.Button("Confirm", ButtonStyle.Main, ServicesTemplate.Entry($"{subject}_CONFIRM"), icon, 680);
        confirm.At(Anchor.Bottom, 0, 310).OnClick += () => Answer(true);
        var cancel = panel.Button("Cancel", ButtonStyle.Quiet, ServicesTemplate.Entry("CANCEL"), null, 680);
        cancel.At(Anchor.Bottom, 0, 145).OnClick += () => Answer(false);

        Stage.Add(canvas.Owner);
        PopIn(layer);

        void Answer(bool isConfirmed)
        {
            // Destroyed before the callback, so that whatever the answer opens does not share the
            // screen with this sheet.
            canvas.Owner.DestroyNow();
            onAnswer(isConfirmed);
        }
    }

    private static void PopIn(Layer layer)
    {
        layer.Root.SetActive(true);
        layer.Root.Add(new CanvasMenu(layer.Group, layer.Content, layer.Backdrop)).ShowMenu(null);
        // Set just before the tween, which shrinks the panel from 1.2 to its normal size.
        layer.Content.LocalScale = new Vector3(ENTRANCE_SCALE);
        layer.Content.TweenScale(1, ENTRANCE_DURATION).Unscaled();
    }
}
