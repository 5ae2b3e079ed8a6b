using Hauler.Content.Art.Police;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Police;

/// <summary>"PoliceSaloon": the white police saloon with a blue stripe.</summary>
public static class PoliceSaloonTemplate
{
    public static Template Create() => PoliceCarTemplate.Create(PoliceCarShapes.Saloon);
}
