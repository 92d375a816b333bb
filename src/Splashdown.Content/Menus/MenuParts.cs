using Splashdown.Engine;
using Splashdown.Game.Ambience;
using Splashdown.Game.Effects;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Menus;

/// <summary>
/// The pieces every menu screen is made of, in the game's candy style: the screen canvas, the
/// cash pill, round icon buttons, modal dialogs that pop in over a dimmed screen, the logo, the
/// loading screen and the click feedback.
/// </summary>
internal static class MenuParts
{
    public static readonly Color Navy = Color.FromHex("#1B2A4A");
    public static readonly Color Dim = new(0.06f, 0.1f, 0.22f, 0.55f);
    public static readonly Color Grey = Color.FromHex("#9AA5B8");

    /// <summary>Focus priority of the control a player most likely wants on a screen (Play, Start, Collect).</summary>
    public const int FirstChoice = 10;

    /// <summary>Focus priority of the wanted control of a screen's second step (the next race once collected).</summary>
    public const int ThenChoice = 20;

    /// <summary>Focus priority of a screen's fallback when its first choice is hidden (buying what cannot be played yet).</summary>
    public const int OtherChoice = 5;

    private static readonly Color[] LogoColours =
    [
        Color.FromHex("#FFD23F"), Color.FromHex("#FF8A3D"), Color.FromHex("#FF5F7E"), Color.FromHex("#C77DFF"),
        Color.FromHex("#4FC3F7"), Color.FromHex("#4DD9A6"),
    ];

    /// <summary>The screen's canvas, scaled from 1280 x 720.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0) => DefaultControls.CreateCanvas(name, sortingOrder);

    /// <summary>Places <paramref name="rt"/> at <paramref name="anchor"/> of its parent (0,0 bottom left) with a size and an offset.</summary>
    public static T At<T>(T component, Vector2 anchor, Vector2 size, Vector2 offset = default)
        where T : Component
    {
        component.gameObject.GetComponent<RectTransform>()!.Place(anchor, size, offset);
        return component;
    }

    public static Image Icon(Component parent, string name, IUiTextureSource texture, Vector2 size)
    {
        var image = DefaultControls.CreateImage(parent, name, Color.white, size);
        image.texture = texture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A candy button with a painted icon left of its label.</summary>
    public static Button IconButton(Component parent, string name, string label, IUiTextureSource icon, Color colour, Vector2 size, int fontSize = 36)
    {
        var button = DefaultControls.CreateButton(parent, name, label, colour, size, fontSize);
        var iconSize = size.y * 0.62f;
        At(Icon(button, "Icon", icon, new Vector2(iconSize, iconSize)), new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.y * 0.28f, 2f));
        var caption = button.transform.Find("Label")!.GetComponent<Text>()!;
        // One line beside the icon: best fit shrinks it rather than breaking a word.
        caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        var text = caption.rectTransform!;
        text.offsetMin = new Vector2((size.y * 0.28f) + iconSize, text.offsetMin.y);
        return button;
    }

    /// <summary>A round button showing a painted icon or, without one, a glyph.</summary>
    public static Button RoundButton(Component parent, string name, Color colour, float diameter, IUiTextureSource? icon = null, string glyph = "")
    {
        var button = DefaultControls.CreateButton(parent, name, glyph, colour, new Vector2(diameter, diameter), (int)(diameter * 0.5f));
        button.GetComponent<Image>()!.cornerRadius = diameter * 0.5f;
        button.transform.Find("Shine")!.GetComponent<Image>()!.cornerRadius = diameter * 0.35f;
        if (icon is not null)
        {
            Icon(button, "Icon", icon, new Vector2(diameter * 0.6f, diameter * 0.6f));
        }
        return button;
    }

    /// <summary>A dark pill with a coin and the balance; returns the number's label.</summary>
    public static Text CashPill(Component parent, string name, Vector2 anchor, Vector2 offset)
    {
        var pill = DefaultControls.CreateImage(parent, name, new Color(0.1f, 0.16f, 0.32f, 0.72f), new Vector2(250f, 70f), 35f);
        pill.outlineColor = new Color(1f, 1f, 1f, 0.85f);
        pill.outlineWidth = 3f;
        pill.raycastTarget = false;
        At(pill, anchor, new Vector2(250f, 70f), offset);
        At(Icon(pill, "Coin", MenuIcons.Coin, new Vector2(78f, 78f)), new Vector2(0f, 0.5f), new Vector2(78f, 78f), new Vector2(-14f, 0f));
        var cash = DefaultControls.CreateText(pill, "Cash", "0", 40, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        // A big balance shrinks to fit rather than lose its last digits.
        cash.resizeTextForBestFit = true;
        cash.resizeTextMaxSize = 40;
        cash.resizeTextMinSize = 20;
        var rt = cash.rectTransform!;
        rt.Stretch();
        rt.offsetMin = new Vector2(60f, 0f);
        rt.offsetMax = new Vector2(-14f, 0f);
        cash.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -3f);
        return cash;
    }

    /// <summary>A screen heading on a candy ribbon.</summary>
    public static Text Heading(Component parent, string name, string text, Color ribbon, Vector2 offset, float width = 560f)
    {
        var band = DefaultControls.CreateImage(parent, name, ribbon, new Vector2(width, 84f), 42f);
        band.raycastTarget = false;
        band.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -7f);
        band.GetComponent<Shadow>()!.effectColor = UiTheme.Lip(ribbon);
        At(band, new Vector2(0.5f, 1f), new Vector2(width, 84f), offset);
        var label = DefaultControls.CreateText(band, "Label", text, 46, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.rectTransform!.Stretch();
        label.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.18f);
        return label;
    }

    /// <summary>
    /// A dialog over a dimmed screen: <paramref name="name"/> is the whole (dim included, hidden and
    /// shown as one), its "Panel" springs in when shown. Returns the panel to fill.
    /// </summary>
    public static Image Modal(Component parent, string name, string title, Vector2 size, Color ribbon, out GameObject root)
    {
        var dim = DefaultControls.CreatePanel(parent, name, Dim, 0f, 0f);
        root = dim.gameObject;
        var panel = DefaultControls.CreateImage(dim, "Panel", UiTheme.Cream, size, 40f);
        panel.outlineColor = Color.white;
        panel.outlineWidth = 6f;
        var drop = panel.gameObject.AddComponent<Shadow>();
        drop.effectDistance = new Vector2(0f, -12f);
        drop.effectColor = new Color(0.05f, 0.1f, 0.25f, 0.35f);
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<PopIn>();
        if (title.Length > 0)
        {
            Heading(panel, "Title", title, ribbon, new Vector2(0f, 42f), MathF.Min(size.x - 80f, 520f));
        }
        return panel;
    }

    /// <summary>
    /// A picture card that is a button: a white frame with a darker lip, the painted picture filling it and
    /// the title on a coloured band across the picture's foot.
    /// </summary>
    public static Button Card(Component parent, string name, string title, IUiTextureSource art, Vector2 size, Color band, int fontSize = 28)
    {
        var rt = DefaultControls.CreateRect(parent, name, size);
        var frame = rt.gameObject.AddComponent<Image>();
        frame.color = Color.white;
        frame.cornerRadius = 24f;
        var lip = rt.gameObject.AddComponent<Shadow>();
        lip.effectColor = new Color(0.12f, 0.2f, 0.38f, 0.35f);
        lip.effectDistance = new Vector2(0f, -8f);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        var picture = DefaultControls.CreateImage(rt, "Picture", Color.white, Vector2.zero);
        picture.texture = art;
        picture.raycastTarget = false;
        picture.rectTransform!.Stretch(9f);
        var strip = DefaultControls.CreateImage(rt, "Band", band.WithAlpha(0.94f), Vector2.zero, 14f);
        strip.raycastTarget = false;
        var s = strip.rectTransform!;
        s.anchorMin = Vector2.zero;
        s.anchorMax = new Vector2(1f, 0f);
        s.pivot = new Vector2(0.5f, 0f);
        s.sizeDelta = new Vector2(-18f, fontSize * 1.6f);
        s.anchoredPosition = new Vector2(0f, 9f);
        var label = DefaultControls.CreateText(strip, "Label", title, fontSize, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.rectTransform!.Stretch(4f);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = fontSize / 2;
        label.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -2f);
        return button;
    }

    /// <summary>A swelling halo just behind <paramref name="button"/>, in its colour lightened.</summary>
    public static void Halo(Button button)
    {
        var rt = button.rectTransform!;
        var face = button.GetComponent<Image>()!;
        var halo = DefaultControls.CreateImage(rt.transform.parent!.GetComponent<RectTransform>()!, button.name + "Halo", Color.Lerp(face.color, Color.white, 0.5f), rt.sizeDelta, face.cornerRadius);
        halo.raycastTarget = false;
        var h = halo.rectTransform!;
        h.anchorMin = rt.anchorMin;
        h.anchorMax = rt.anchorMax;
        h.pivot = rt.pivot;
        h.anchoredPosition = rt.anchoredPosition;
        h.transform.SetSiblingIndex(rt.transform.GetSiblingIndex());
        halo.gameObject.AddComponent<Halo>().target = button.gameObject;
    }

    /// <summary>Text that wraps inside <paramref name="size"/>.</summary>
    public static Text Paragraph(Component parent, string name, string text, Vector2 size, int fontSize = 28, Color? colour = null)
    {
        var body = DefaultControls.CreateText(parent, name, text, fontSize, colour ?? UiTheme.Ink);
        body.rectTransform!.sizeDelta = size;
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        body.lineSpacing = 1.15f;
        return body;
    }

    /// <summary>
    /// The game's name in chunky candy letters, each bobbing on its own wave. Returns the row, centred in
    /// <paramref name="parent"/>; move it with its rectangle.
    /// </summary>
    public static RectTransform Logo(Component parent, string name, string word, int fontSize)
    {
        var row = DefaultControls.CreateRect(parent, name, new Vector2(10f, fontSize * 1.3f));
        var letters = new RectTransform[word.Length];
        var widths = new float[word.Length];
        var total = 0f;
        for (var i = 0; i < word.Length; i++)
        {
            var letter = DefaultControls.CreateText(row, word[i].ToString(), word[i].ToString(), fontSize, LogoColours[i % LogoColours.Length], TextAnchor.MiddleCenter, FontStyle.Bold);
            var outline = letter.gameObject.AddComponent<Outline>();
            outline.effectColor = Color.white;
            outline.effectDistance = new Vector2(fontSize * 0.06f, fontSize * 0.06f);
            var drop = letter.gameObject.AddComponent<Shadow>();
            drop.effectColor = new Color(0.08f, 0.16f, 0.4f, 0.55f);
            drop.effectDistance = new Vector2(0f, -fontSize * 0.1f);
            widths[i] = letter.preferredWidth * 0.98f;
            total += widths[i];
            letters[i] = letter.rectTransform!;
        }
        row.sizeDelta = new Vector2(total, fontSize * 1.3f);
        var x = -total * 0.5f;
        for (var i = 0; i < word.Length; i++)
        {
            letters[i].Place(new Vector2(0.5f, 0.5f), new Vector2(widths[i] + (fontSize * 0.2f), fontSize * 1.3f), new Vector2(x + (widths[i] * 0.5f), 0f));
            letters[i].pivot = new Vector2(0.5f, 0.5f);
            x += widths[i];
        }
        row.gameObject.AddComponent<WavyLetters>().letters = letters;
        return row;
    }

    /// <summary>
    /// The loading screen, hidden: a canvas of its own over everything, a sky gradient, a title, a bar
    /// that fills over four seconds with a bouncing ball, and a tip.
    /// </summary>
    public static GameObject LoadingScreen(string name)
    {
        var canvas = Canvas(name, 40);
        var go = canvas.gameObject;
        var sky = DefaultControls.CreatePanel(canvas, "Sky", Color.white, 0f, 0f);
        sky.texture = Backgrounds.Sky;
        Bubbles(sky, 14, 77);
        var logo = Logo(sky, "Logo", "Splashdown", 96);
        logo.anchoredPosition = new Vector2(0f, 150f);
        var label = DefaultControls.CreateText(sky, "Label", "LOADING", 44, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.gameObject.AddComponent<Outline>().effectColor = new Color(0.08f, 0.2f, 0.45f, 0.6f);
        label.rectTransform!.anchoredPosition = new Vector2(0f, 40f);

        var bar = DefaultControls.CreateImage(sky, "Bar", new Color(1f, 1f, 1f, 0.55f), new Vector2(720f, 40f), 20f);
        bar.outlineColor = Color.white;
        bar.outlineWidth = 4f;
        bar.rectTransform!.anchoredPosition = new Vector2(0f, -110f);
        var fillArea = DefaultControls.CreateRect(bar, "FillArea", Vector2.zero);
        fillArea.Stretch(6f);
        var fill = DefaultControls.CreatePanel(fillArea, "Fill", UiTheme.Sun, 0f, 14f);
        var shine = DefaultControls.CreatePanel(fill, "Shine", new Color(1f, 1f, 1f, 0.35f), 0f, 8f);
        shine.rectTransform!.anchorMin = new Vector2(0f, 0.55f);
        var ball = Icon(bar, "Ball", MenuIcons.Ball, new Vector2(58f, 58f));
        var tip = Paragraph(sky, "Tip", "", new Vector2(900f, 60f), 30, Color.white);
        tip.rectTransform!.anchoredPosition = new Vector2(0f, -200f);
        tip.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -2f);

        var overlay = go.AddComponent<LoadingOverlay>();
        overlay.group = sky.gameObject.AddComponent<CanvasGroup>();
        overlay.fill = fill.rectTransform!;
        overlay.ball = ball.rectTransform!;
        overlay.bar = bar.rectTransform!;
        overlay.label = label;
        overlay.tip = tip;
        go.SetActive(false);
        return go;
    }

    /// <summary>Soap bubbles drifting up across <paramref name="parent"/>.</summary>
    public static void Bubbles(Component parent, int count, int seed)
    {
        var layer = DefaultControls.CreateRect(parent, "Bubbles", Vector2.zero);
        layer.Stretch();
        var rng = new System.Random(seed);
        var bubbles = new RectTransform[count];
        var rise = layer.gameObject.AddComponent<RisingBubbles>();
        rise.speeds = new float[count];
        rise.phases = new float[count];
        for (var i = 0; i < count; i++)
        {
            var size = 24f + (float)(rng.NextDouble() * 70.0);
            var bubble = Icon(layer, "Bubble", MenuIcons.Bubble, new Vector2(size, size));
            bubble.color = new Color(1f, 1f, 1f, 0.6f + ((float)rng.NextDouble() * 0.4f));
            var rt = bubble.rectTransform!;
            rt.Place(Vector2.zero, new Vector2(size, size), new Vector2((float)(rng.NextDouble() * 1280.0), (float)(rng.NextDouble() * 720.0)));
            rt.pivot = new Vector2(0.5f, 0.5f);
            bubbles[i] = rt;
            rise.speeds[i] = 40f + (float)(rng.NextDouble() * 70.0);
            rise.phases[i] = (float)(rng.NextDouble() * 6.28);
        }
        rise.bubbles = bubbles;
    }

    /// <summary>
    /// The screen's interface sounds and glints: an audio source, a burst layer on a canvas over
    /// everything, and the feedback wired to every control built so far under <paramref name="roots"/>.
    /// </summary>
    public static MenuFeedback Feedback(params GameObject[] roots)
    {
        var canvas = Canvas("FeedbackCanvas", 60);
        var go = canvas.gameObject;
        var audio = go.AddComponent<AudioSource>();
        audio.playOnAwake = false;
        var layer = DefaultControls.CreateRect(canvas, "Glints", Vector2.zero);
        layer.Stretch();
        var sparks = new Image[24];
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = Icon(layer, "Glint", MenuIcons.Sparkle, new Vector2(30f, 30f));
            spark.preserveAspect = false;
            spark.rectTransform!.Place(Vector2.zero, new Vector2(30f, 30f));
            spark.rectTransform.pivot = new Vector2(0.5f, 0.5f);
            spark.gameObject.SetActive(false);
            sparks[i] = spark;
        }
        var burst = layer.gameObject.AddComponent<UiBurst>();
        burst.sparks = sparks;
        var feedback = go.AddComponent<MenuFeedback>();
        feedback.source = audio;
        feedback.burst = burst;
        foreach (var root in roots)
        {
            feedback.Wire(root);
        }
        return feedback;
    }
}
