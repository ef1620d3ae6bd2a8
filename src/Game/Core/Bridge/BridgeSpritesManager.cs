/*
 * Creates the scene objects that draw a bridge and hands them to the points and elements they
 * belong to. The two create methods pick a template, instantiate it under one shared parent, fill
 * in the sprite fields of the ParticlePoint or Constraint and then ask it to position itself. For
 * an element that request comes back to the static Place, which also serves later moves. Road
 * elements get a collider as well.
 */
namespace Keltrava.Game.Core.Bridge;

/// <summary>Gives the bridge's joints and elements the objects that draw them.</summary>
public sealed class BridgeSpritesManager : Component
{
    public const string PlainJoint = "BridgeParts/Circle";

    /// <summary>A joint with a bar across to the far truss.</summary>
    public const string ConnectedJoint = "BridgeParts/CircleConnected";

    private SceneObject BridgeParent => field ??= Refs.BridgePartsParent.AddChild("Bridge");

    /// <summary>
    /// Judged by the height as built: from 0 up to, but not including, Headroom the joint is plain,
    /// so that no bar crosses there. A joint at -1.5 or exactly at Headroom gets the bar.
    /// </summary>
    public static string JointTemplate(float y) => y is >= 0 and < BridgeLayout.Headroom ? PlainJoint : ConnectedJoint;

    public static Renderer GetColorFace(SceneObject elementSprite) => elementSprite.Require<Renderer>("stress");

    /// <summary>Null for anything but a cable.</summary>
    public static Renderer? GetBackLine(SceneObject elementSprite) => elementSprite.Find("backline")?.Get<Renderer>();

    /// <summary>Lays an element's sprite between two places.</summary>
    public static void Place(SceneObject sprite, Rope? rope, Vector2 p1, Vector2 p2, float restLength)
    {
        sprite.At(((p1 + p2) / 2).WithZ(0));
        // Without a rope the sprite is only turned, not stretched: ends at (0, 0) and (3, 3) give
        // 45 degrees. A rope takes both ends itself.
        if (rope is null)
            sprite.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));
        else
            rope.SetRopePositionBetweenPoints(p1, p2, restLength);
    }

    public void CreateParticlePointSprite(ParticlePoint pp) =>
        Resources.Require<Template>(JointTemplate(pp.vOriginalPos.Y)).Create(BridgeParent, sprite =>
        {
            sprite.Layer = GameLayers.BridgePoint;
            pp.sprite = sprite;
            pp.spriteColorFace = sprite.Require<MeshRenderer>("Disc");
            pp.UpdateSpritePosition();
        });

    public void CreateConstraintSprite(Constraint c)
    {
        var template = ElementTemplate.For(c.materialConfig.type, c.isRoad, c.pp1.vOriginalPos, c.pp2.vOriginalPos);
        Resources.Require<Template>(template.Path).Create(BridgeParent, sprite =>
        {
            // These fields must be set before UpdateSpritePosition, which does nothing without a
            // sprite and chooses between turning and roping by c.Rope.
            c.sprite = sprite;
            c.spriteColorFace = GetColorFace(sprite);
            c.spriteBackLine = GetBackLine(sprite);
            c.Rope = sprite.Get<Rope>();
            c.UpdateSpritePosition();
            if (template.Form == ElementForm.Road)
                MakeDrivable(sprite, c.restLength);
        });
    }

    private static void MakeDrivable(SceneObject road, float length)
    {
        const float Thickness = BridgeLayout.DeckThickness;
        road.Layer = GameLayers.Road;
        // Lowered by half its thickness, the box has its top on the line between the joints. It
        // uses the element's own rest length, not the template's rounded one, and reaches from
        // truss to truss.
        road.Add(new BoxCollider { Size = new Vector3(length, Thickness, 2 * BridgeLayout.TrussZ), Center = new Vector3(0, -Thickness / 2, 0) });
    }
}
