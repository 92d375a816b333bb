namespace Splashdown.Engine.Tests.UI;

/// <summary>A headless host with a pointer the test drives, and helpers that build UI in window pixels.</summary>
public abstract class UiFixture : HostFixture
{
    private readonly PointerScript pointer = new();

    protected UiFixture() => Host.InputSource = pointer;

    protected EventSystem Events => EventSystem.Of(Host);

    /// <summary>The input the test writes into the next frame.</summary>
    private protected PointerScript InputScript => pointer;

    /// <summary>A canvas at 1 pixel per unit (no scaler), so rectangles below are in window pixels.</summary>
    protected static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object under <paramref name="parent"/> covering window pixels (x, y, w, h), origin top left, on a canvas at scale 1.</summary>
    protected static RectTransform NewRect(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, -y);
        return rt;
    }

    protected static Button NewButton(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = NewRect(parent, name, x, y, w, h);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    protected void Move(float x, float y)
    {
        pointer.Next(i => i.SetPointer(new Vector2(x, y)));
        Step();
    }

    protected void Press(float x, float y)
    {
        pointer.Next(i =>
        {
            i.SetPointer(new Vector2(x, y));
            i.SetButton(0, true);
        });
        Step();
    }

    protected void Release(float x, float y)
    {
        pointer.Next(i =>
        {
            i.SetPointer(new Vector2(x, y));
            i.SetButton(0, false);
        });
        Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected void Type(string text)
    {
        pointer.Next(i => i.AddText(text));
        Step();
    }

    protected void Key(KeyCode key)
    {
        pointer.Next(i => i.SetKey(key, true));
        Step();
        pointer.Next(i => i.SetKey(key, false));
        Step();
    }
}
