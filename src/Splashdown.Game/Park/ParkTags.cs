namespace Splashdown.Game.Park;

/// <summary>Tags the park's zones and objects carry; scenes and scripts use these, never the bare strings.</summary>
public static class ParkTags
{
    public const string Player = "Player";
    public const string Coin = "coin";
    public const string ExitUser = "exitUser";
    public const string InLift = "inLift";
    public const string EnterLift = "enterLift";
    public const string EnterWater = "enterWater";
    public const string ExitWater = "ExitWater";
    public const string SlideEnd = "SlideEnd";
    public const string Slide = "slide";
    public const string Ground = "ground";
}
