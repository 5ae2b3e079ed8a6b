using System.Numerics;
using Hauler.Content.Art.Props;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Props;

namespace Hauler.Content.Templates.Props;

/// <summary>"FuelSign": a post on a fuel station's canopy with the station's cube spinning on top, about a turn a second.</summary>
public static class FuelSignTemplate
{
    public const string Name = "FuelSign";

    public static Template Create() => new(Name, () =>
    {
        var post = PropPieces.Drawn(Name, null, default, FuelSignModel.Post, Color.White);
        PropPieces.Drawn("Cube", post, new Vector3(0f, FuelSignModel.PostHeight + (FuelSignModel.CubeSize * 0.5f), 0f), FuelSignModel.Cube, Color.White);
        post.AddComponent<ChildSpinner>();
        return post;
    });
}
