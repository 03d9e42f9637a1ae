/*
 * Adds a NetProfit_ProfilePanel to the layout it is given and fills that component's field and
 * note references while it draws the form. Build keeps a running top offset and passes it by
 * reference through Row, which draws one entry, moves the offset down and returns the input field.
 * The order of the Row calls is therefore the order on screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The points centre's info layout: the contact profile that redeeming goods needs, one labelled
/// entry per line with a red note under each checked one.
/// </summary>
internal static class ProfileFormTemplate
{
    private const float Margin = 40;
    /// <summary>
    /// Holds a 60 caption, the 110 field, a 4 gap and a 50 note, 224 in all, which leaves 46 before
    /// the next caption.
    /// </summary>
    private const float RowHeight = 270;
    private const float FieldHeight = 110;

    public static void Build(RectTransform layout)
    {
        var form = layout.gameObject.AddComponent<NetProfit_ProfilePanel>();
        // Reads sizeDelta as the real width, so the layout needs a fixed size; a stretched one
        // would give a difference from its parent instead.
        var width = layout.sizeDelta.X - 2 * Margin;
        Ui.Label(layout, "Intro", "Where should we send your goods?", new Vector2(Margin, 20), new Vector2(width, 70), 40, Ink, TextAnchor.MiddleLeft);
        var top = 110f;
        form.nameField = Row(layout, "Name", "Your full name", ref top, width, out form.nameErrorInputMessage);
        form.phoneField = Row(layout, "Phone", "+15551234567", ref top, width, out form.phoneErrorInputMessage);
        form.emailField = Row(layout, "Email", "you@example.com", ref top, width, out form.emailErrorInputMessage);
        form.nationField = Row(layout, "Nation", "Country", ref top, width, out form.nationErrorInputMessage);
        // Starts at 110 + 4 * 270 = 1190, so its field ends at 1360.
        form.addressField = Row(layout, "Address", "Street, city, postcode", ref top, width, out _, checkedEntry: false);
    }

    private static InputField Row(RectTransform layout, string caption, string hint, ref float top, float width,
        out GameObject? note, bool checkedEntry = true)
    {
        Ui.Label(layout, caption + "Label", caption, new Vector2(Margin, top), new Vector2(width, 60), 40, Ink, TextAnchor.MiddleLeft);
        var frame = Ui.Box(layout, caption + "Field", new Vector2(Margin, top + 60), new Vector2(width, FieldHeight), Track, 24, raycast: true);
        var text = Ui.Label(frame, "Text", "", new Vector2(30, 0), new Vector2(width - 60, FieldHeight), 42, Color.black, TextAnchor.MiddleLeft);
        text.fontStyle = FontStyle.Normal;
        var placeholder = Ui.Label(frame, "Placeholder", hint, new Vector2(30, 0), new Vector2(width - 60, FieldHeight), 42, Ink.WithAlpha(0.35f), TextAnchor.MiddleLeft);
        placeholder.fontStyle = FontStyle.Normal;
        var field = frame.gameObject.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = placeholder;
        field.caretColor = Blue;

        note = null;
        if (checkedEntry)
        {
            var holder = Ui.Place(layout, caption + "Error", new Vector2(Margin + 10, top + 60 + FieldHeight + 4), new Vector2(width - 20, 50));
            Ui.Caption(holder, "Message", "", 32, Red, TextAnchor.MiddleLeft);
            holder.gameObject.SetActive(false);
            // Hands out the holder, not the text inside it, so activating this one object shows
            // the note.
            note = holder.gameObject;
        }
        top += RowHeight;
        return field;
    }
}
