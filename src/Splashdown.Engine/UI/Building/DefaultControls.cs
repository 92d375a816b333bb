namespace Splashdown.Engine;

/// <summary>
/// Builds ready-styled UI objects for scene builders: candy buttons with a darker lip and a shine,
/// rounded panels, bold labels, a pill slider and a text box. Each comes centred in its parent at a
/// sensible size; move it with its <see cref="RectTransform"/>. A parent is any component of the
/// parent object (its transform, its rectangle, a control).
/// </summary>
public static class DefaultControls
{
    /// <summary>A screen-covering canvas scaled from 1280 x 720 (720 x 1280 on portrait screens).</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An object with a rectangle under <paramref name="parent"/>, centred, <paramref name="size"/> canvas units.</summary>
    public static RectTransform CreateRect(Component parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rounded panel stretched over its parent, <paramref name="inset"/> units in from each edge.</summary>
    public static Image CreatePanel(Component parent, string name, Color color, float inset = 0f, float cornerRadius = UiTheme.PanelRadius)
    {
        var rt = CreateRect(parent, name, Vector2.zero);
        rt.Stretch(inset);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>
    /// An image of <paramref name="size"/> canvas units in <paramref name="color"/>, rounded by <paramref name="cornerRadius"/>,
    /// under <paramref name="parent"/>.
    /// </summary>
    public static Image CreateImage(Component parent, string name, Color color, Vector2 size, float cornerRadius = 0f)
    {
        var image = CreateRect(parent, name, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A label that does not take the pointer.</summary>
    public static Text CreateText(Component parent, string name, string text, int fontSize = 36, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        var label = CreateRect(parent, name, new Vector2(400f, fontSize * 1.4f)).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? UiTheme.Ink;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A big title: bold, white, outlined so it reads over the sky.</summary>
    public static Text CreateTitle(Component parent, string name, string text, int fontSize = 72)
    {
        var title = CreateText(parent, name, text, fontSize, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.rectTransform!.sizeDelta = new Vector2(1000f, fontSize * 1.3f);
        var outline = title.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0.09f, 0.2f, 0.42f, 0.9f);
        outline.effectDistance = new Vector2(4f, 4f);
        var drop = title.gameObject.AddComponent<Shadow>();
        drop.effectDistance = new Vector2(0f, -6f);
        drop.effectColor = new Color(0.05f, 0.12f, 0.3f, 0.45f);
        return title;
    }

    /// <summary>A candy button: rounded, a darker lip below, a soft shine on top, a bold white label ("Label").</summary>
    public static Button CreateButton(Component parent, string name, string label, Color? color = null, Vector2? size = null, int fontSize = 40)
    {
        var c = color ?? UiTheme.Coral;
        var s = size ?? new Vector2(340f, 104f);
        var rt = CreateRect(parent, name, s);
        var image = rt.gameObject.AddComponent<Image>();
        image.color = c;
        image.cornerRadius = MathF.Min(UiTheme.ButtonRadius, s.y * 0.5f);
        var lip = rt.gameObject.AddComponent<Shadow>();
        lip.effectColor = UiTheme.Lip(c);
        lip.effectDistance = new Vector2(0f, -8f);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;

        var shine = CreateRect(rt.transform, "Shine", Vector2.zero);
        shine.anchorMin = new Vector2(0f, 0.52f);
        shine.anchorMax = new Vector2(1f, 1f);
        shine.offsetMin = new Vector2(12f, 0f);
        shine.offsetMax = new Vector2(-12f, -7f);
        var shineImage = shine.gameObject.AddComponent<Image>();
        shineImage.color = new Color(1f, 1f, 1f, 0.22f);
        shineImage.cornerRadius = image.cornerRadius * 0.7f;
        shineImage.raycastTarget = false;

        var text = CreateText(rt.transform, "Label", label, fontSize, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        text.rectTransform!.Stretch(8f);
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = fontSize;
        text.resizeTextMinSize = Math.Max(12, fontSize / 2);
        var textShadow = text.gameObject.AddComponent<Shadow>();
        textShadow.effectColor = new Color(0f, 0f, 0f, 0.25f);
        textShadow.effectDistance = new Vector2(0f, -3f);
        return button;
    }

    /// <summary>A pill slider: track ("Background"), fill ("Fill Area/Fill") and a round handle ("Handle Slide Area/Handle").</summary>
    public static Slider CreateSlider(Component parent, string name, float minValue = 0f, float maxValue = 1f, float value = 0f, Color? fillColor = null)
    {
        var rt = CreateRect(parent, name, new Vector2(480f, 44f));
        var slider = rt.gameObject.AddComponent<Slider>();
        var track = CreatePanel(rt.transform, "Background", new Color(0.86f, 0.9f, 0.96f), 0f, 22f);
        track.outlineColor = new Color(1f, 1f, 1f, 0.9f);
        track.outlineWidth = 3f;
        slider.targetGraphic = track;
        slider.transition = SelectableTransition.ColorTint;

        var fillArea = CreateRect(rt.transform, "Fill Area", Vector2.zero);
        fillArea.Stretch(7f);
        var fill = CreatePanel(fillArea.transform, "Fill", fillColor ?? UiTheme.Mint, 0f, 15f);
        fill.raycastTarget = false;

        var handleArea = CreateRect(rt.transform, "Handle Slide Area", Vector2.zero);
        handleArea.anchorMin = Vector2.zero;
        handleArea.anchorMax = Vector2.one;
        handleArea.sizeDelta = new Vector2(-44f, 0f);
        var handle = CreateImage(handleArea.transform, "Handle", Color.white, new Vector2(60f, 16f), 30f);
        handle.outlineColor = UiTheme.Sky;
        handle.outlineWidth = 4f;
        var handleShadow = handle.gameObject.AddComponent<Shadow>();
        handleShadow.effectDistance = new Vector2(0f, -4f);

        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A candy switch: a pill track ("Track") lit when on ("Track/On") and a round knob ("Track/Knob Area/Knob") that slides.</summary>
    public static Toggle CreateToggle(Component parent, string name, bool isOn = true, Color? onColor = null)
    {
        var rt = CreateRect(parent, name, new Vector2(120f, 64f));
        var toggle = rt.gameObject.AddComponent<Toggle>();
        var track = CreatePanel(rt.transform, "Track", new Color(0.78f, 0.82f, 0.9f), 0f, 32f);
        toggle.targetGraphic = track;
        var on = CreatePanel(track.transform, "On", onColor ?? UiTheme.Mint, 0f, 32f);
        on.raycastTarget = false;
        var area = CreateRect(track.transform, "Knob Area", Vector2.zero);
        area.Stretch(6f);
        var knob = CreateImage(area, "Knob", Color.white, new Vector2(52f, 0f), 26f);
        knob.rectTransform!.anchorMin = new Vector2(0f, 0f);
        knob.rectTransform.anchorMax = new Vector2(0f, 1f);
        knob.rectTransform.anchoredPosition = Vector2.zero;
        knob.raycastTarget = false;
        knob.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -3f);
        toggle.graphic = on;
        toggle.knob = knob.rectTransform;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A rounded text box with a placeholder ("Text Area/Placeholder") and the typed text ("Text Area/Text").</summary>
    public static InputField CreateInputField(Component parent, string name, string placeholder = "", int fontSize = 36)
    {
        var rt = CreateRect(parent, name, new Vector2(480f, 88f));
        var box = rt.gameObject.AddComponent<Image>();
        box.color = Color.white;
        box.cornerRadius = 24f;
        box.outlineColor = UiTheme.Sky;
        box.outlineWidth = 4f;
        var field = rt.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.transition = SelectableTransition.ColorTint;

        var area = CreateRect(rt.transform, "Text Area", Vector2.zero);
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.sizeDelta = new Vector2(-48f, -16f);
        area.gameObject.AddComponent<RectMask2D>();

        var hint = CreateText(area.transform, "Placeholder", placeholder, fontSize, UiTheme.Hint, TextAnchor.MiddleLeft);
        hint.rectTransform!.Stretch();
        hint.horizontalOverflow = HorizontalWrapMode.Overflow;
        var text = CreateText(area.transform, "Text", "", fontSize, UiTheme.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        text.rectTransform!.Stretch();
        text.horizontalOverflow = HorizontalWrapMode.Overflow;

        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }
}
