using Hauler.Engine.Rendering;

namespace Hauler.Content.Data;

/// <summary>
/// One truck of the designers' truck table: its name, its template's name, its prices, its driving figures, the
/// build of its body and the trailer it tows. Lengths are metres, speeds km/h, torque newton metres, angles degrees,
/// masses kilograms, prices T$.
/// </summary>
/// <param name="Id">The truck index (its position in the table).</param>
/// <param name="NameId">The text id of the name the garage shows.</param>
/// <param name="Template">The template's name; its digits 2 to 7 are the height class that lifts the truck's placement in the world.</param>
/// <param name="Price">What the truck costs in the garage; the first comes with the game.</param>
/// <param name="RepairPrice">What each missing health point costs to repair.</param>
/// <param name="Cab">Cab over the axle or behind a bonnet.</param>
/// <param name="Paint">The cab's own colour before any paint job; paint colour number <c>Id</c>.</param>
/// <param name="MaxSpeed">The top speed.</param>
/// <param name="MaxEngineTorque">The engine's peak torque.</param>
/// <param name="SteeringAngle">Full steering lock at low speed.</param>
/// <param name="Mass">The tractor's mass.</param>
/// <param name="OriginHeight">Height of the template's origin above the ground while the truck stands on its wheels.</param>
/// <param name="WheelRadius">The tyres' radius.</param>
/// <param name="Wheelbase">From the front axle to the middle of the rear axles.</param>
/// <param name="RearAxles">One or two driven rear axles.</param>
/// <param name="Width">The cab's width.</param>
/// <param name="ExhaustStacks">Upright exhaust stacks behind the cab, 0 to 2.</param>
/// <param name="SpareWheel">A spare wheel carried behind the cab.</param>
/// <param name="Trailer">The trailer's kind.</param>
/// <param name="TrailerMass">The trailer's mass.</param>
/// <param name="TrailerLength">The trailer's length.</param>
/// <param name="TrailerPaint">The trailer's colour.</param>
/// <param name="FinalDrive">The axle ratio: a lower one pulls a heavy rig away more slowly and revs lower at speed.</param>
/// <param name="LoadMass">What the cargo on the trailer weighs.</param>
public sealed record TruckTuning(
    int Id,
    int NameId,
    string Template,
    int Price,
    int RepairPrice,
    CabStyle Cab,
    Color Paint,
    float MaxSpeed,
    float MaxEngineTorque,
    float SteeringAngle,
    float Mass,
    float OriginHeight,
    float WheelRadius,
    float Wheelbase,
    int RearAxles,
    float Width,
    int ExhaustStacks,
    bool SpareWheel,
    TrailerKind Trailer,
    float TrailerMass,
    float TrailerLength,
    Color TrailerPaint,
    float FinalDrive,
    float LoadMass);
