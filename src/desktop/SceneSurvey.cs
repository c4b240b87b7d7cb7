using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>What is gathered from the scene before a band of the view is drawn: the lamps lit across it, the rooms' floors that keep shadows and the home's outline.</summary>
internal sealed class SceneSurvey(LampLights lamps, FloorAreas floors)
{
    private HomeOutline home = HomeOutline.None;
    private ViewBand through;

    public HomeOutline Take(IReadOnlyList<SceneObject> roots, ViewBand band)
    {
        through = band;
        lamps.Clear();
        floors.Clear();
        home = HomeOutline.None;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }

        return home;
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        if (node.Get<Lamp>() is { IsOn: true } lamp && through.Across(node.Position, lamp.Range))
        {
            lamps.Add(WorldSpace.ToRender(node.Position), lamp.Range, Colours.Of(lamp.Colour));
        }

        if (node.Get<RoomLook>() is { } look)
        {
            CollectRoom(node, look);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }

    // A room's floor keeps shadows, its hanging lamps light what is near them, its front edge lays the garden path and its back the trees' line.
    private void CollectRoom(SceneObject node, RoomLook look)
    {
        var centre = node.Position;
        floors.Add(centre, look.InnerHalfSize);
        home = home.With(centre, look.InnerHalfSize);
        var props = look.Props;
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            if (prop.Kind == PropKind.CeilingLamp && through.Across(node.TransformPoint(prop.Position), prop.Size.Y))
            {
                lamps.Add(WorldSpace.ToRender(node.TransformPoint(prop.Position)), prop.Size.Y, Colours.Of(prop.Colour));
            }
        }
    }
}
