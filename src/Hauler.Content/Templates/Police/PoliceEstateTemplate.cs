using Hauler.Content.Art.Police;
using Hauler.Engine.Core;

namespace Hauler.Content.Templates.Police;

/// <summary>"PoliceEstate": the dark blue police estate with a white stripe.</summary>
public static class PoliceEstateTemplate
{
    public static Template Create() => PoliceCarTemplate.Create(PoliceCarShapes.Estate);
}
