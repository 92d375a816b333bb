using Splashdown.Engine;

namespace Splashdown.Game.Store;

/// <summary>Data kept with a character on the stage; nothing reads it yet.</summary>
public sealed class DataContainer
{
    public int price;
    public GameObject? CameraObj;
    public Transform? PlayerExitPosition;
}
