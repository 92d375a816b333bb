using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>Lights up the result row that shows the player, so it stands out in the table.</summary>
public sealed class ResultRowHighlight : Behaviour
{
    public Image background = null!;

    public Text nameText = null!;

    public Color playerColour = Color.FromHex("#FFE27A");

    protected override void Start()
    {
        var race = MyGameController.instance;
        if (race is null || race.followers.Length == 0)
        {
            return;
        }
        var name = race.followers[0].GetComponent<CharacterDataScript>()?.charactername;
        if (name is not null && nameText.text == name)
        {
            background.color = playerColour;
        }
    }
}
