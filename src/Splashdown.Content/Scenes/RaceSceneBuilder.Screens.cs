/*
 * Creates the race panels from the layout's title and stores them in screens.
 */
using Splashdown.Content.Race;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private void BuildScreens() => screens = RaceScreens.Build(layout.Title);
}
