namespace Splashdown.Engine;

/// <summary>Keyboard keys the game and the scripted input know; the values index the input state's key tables.</summary>
public enum KeyCode
{
    /// <summary>No key; never held.</summary>
    None = 0,
    /// <summary>The A key ("a" in a script).</summary>
    A = 1,
    /// <summary>The B key ("b" in a script).</summary>
    B,
    /// <summary>The C key ("c" in a script).</summary>
    C,
    /// <summary>The D key ("d" in a script).</summary>
    D,
    /// <summary>The E key ("e" in a script).</summary>
    E,
    /// <summary>The F key ("f" in a script).</summary>
    F,
    /// <summary>The G key ("g" in a script).</summary>
    G,
    /// <summary>The H key ("h" in a script).</summary>
    H,
    /// <summary>The I key ("i" in a script).</summary>
    I,
    /// <summary>The J key ("j" in a script).</summary>
    J,
    /// <summary>The K key ("k" in a script).</summary>
    K,
    /// <summary>The L key ("l" in a script).</summary>
    L,
    /// <summary>The M key ("m" in a script).</summary>
    M,
    /// <summary>The N key ("n" in a script).</summary>
    N,
    /// <summary>The O key ("o" in a script).</summary>
    O,
    /// <summary>The P key ("p" in a script).</summary>
    P,
    /// <summary>The Q key ("q" in a script).</summary>
    Q,
    /// <summary>The R key ("r" in a script).</summary>
    R,
    /// <summary>The S key ("s" in a script).</summary>
    S,
    /// <summary>The T key ("t" in a script).</summary>
    T,
    /// <summary>The U key ("u" in a script).</summary>
    U,
    /// <summary>The V key ("v" in a script).</summary>
    V,
    /// <summary>The W key ("w" in a script).</summary>
    W,
    /// <summary>The X key ("x" in a script).</summary>
    X,
    /// <summary>The Y key ("y" in a script).</summary>
    Y,
    /// <summary>The Z key ("z" in a script).</summary>
    Z,
    /// <summary>The 0 key of the main row ("0" in a script).</summary>
    Alpha0,
    /// <summary>The 1 key of the main row ("1" in a script).</summary>
    Alpha1,
    /// <summary>The 2 key of the main row ("2" in a script).</summary>
    Alpha2,
    /// <summary>The 3 key of the main row ("3" in a script).</summary>
    Alpha3,
    /// <summary>The 4 key of the main row ("4" in a script).</summary>
    Alpha4,
    /// <summary>The 5 key of the main row ("5" in a script).</summary>
    Alpha5,
    /// <summary>The 6 key of the main row ("6" in a script).</summary>
    Alpha6,
    /// <summary>The 7 key of the main row ("7" in a script).</summary>
    Alpha7,
    /// <summary>The 8 key of the main row ("8" in a script).</summary>
    Alpha8,
    /// <summary>The 9 key of the main row ("9" in a script).</summary>
    Alpha9,
    /// <summary>The up arrow key ("up" in a script).</summary>
    UpArrow,
    /// <summary>The down arrow key ("down" in a script).</summary>
    DownArrow,
    /// <summary>The left arrow key ("left" in a script).</summary>
    LeftArrow,
    /// <summary>The right arrow key ("right" in a script).</summary>
    RightArrow,
    /// <summary>The space bar ("space" in a script).</summary>
    Space,
    /// <summary>The Enter key ("enter" in a script).</summary>
    Return,
    /// <summary>The Escape key ("escape" in a script).</summary>
    Escape,
    /// <summary>The Backspace key ("backspace" in a script).</summary>
    Backspace,
    /// <summary>The Tab key ("tab" in a script).</summary>
    Tab,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>The Home key.</summary>
    Home,
    /// <summary>The End key.</summary>
    End,
    /// <summary>The left Shift key.</summary>
    LeftShift,
    /// <summary>The right Shift key.</summary>
    RightShift,
    /// <summary>The left Control key.</summary>
    LeftControl,
    /// <summary>The right Control key.</summary>
    RightControl,
    /// <summary>Function key F1 ("f1" in a script).</summary>
    F1,
    /// <summary>Function key F2 ("f2" in a script).</summary>
    F2,
    /// <summary>Function key F3 ("f3" in a script).</summary>
    F3,
    /// <summary>Function key F4 ("f4" in a script).</summary>
    F4,
    /// <summary>Function key F5 ("f5" in a script).</summary>
    F5,
    /// <summary>Function key F6 ("f6" in a script).</summary>
    F6,
    /// <summary>Function key F7 ("f7" in a script).</summary>
    F7,
    /// <summary>Function key F8 ("f8" in a script).</summary>
    F8,
    /// <summary>Function key F9 ("f9" in a script).</summary>
    F9,
    /// <summary>Function key F10 ("f10" in a script).</summary>
    F10,
    /// <summary>Function key F11 ("f11" in a script).</summary>
    F11,
    /// <summary>Function key F12 ("f12" in a script).</summary>
    F12,
}
