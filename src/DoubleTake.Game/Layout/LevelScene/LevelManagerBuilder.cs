/*
 * Creates the "GameManager" object and hands its component the ordinary, special and extra level
 * catalogues, along with the marker sprites and debug setting it works with. It copies references
 * from the game's assets and computes nothing itself.
 */
using System.Numerics;
using DoubleTake.Content.Art;
using DoubleTake.Game.Level;

namespace DoubleTake.Game.Layout.LevelScene;

/// <summary>The level manager with its catalogues; the first one lives on, a later one destroys itself.</summary>
internal sealed class LevelManagerBuilder(LevelSceneContext context)
{
    public void Build()
    {
        var assets = context.Assets;
        var holder = context.Engine.CreateObject("GameManager");
        holder.Transform.LocalScale = Vector3.Zero;
        var manager = holder.AddComponent<GameManager>();
        manager.images = assets.OrdinaryPictures;
        // Upper templates go to the A lists and lower ones to the B lists, here and for the
        // special levels; crossing them would swap the two pictures' points.
        manager.pointsAPanelList = assets.OrdinaryTemplates.Upper;
        manager.pointsBPanelList = assets.OrdinaryTemplates.Lower;
        manager.specialLevelImages = assets.SpecialPictures;
        manager.speciallevelPointsAPanelList = assets.SpecialTemplates.Upper;
        manager.specialLevelPointsBPanelList = assets.SpecialTemplates.Lower;
        manager.extraLevels = assets.Extra.Levels;
        manager.renderAhead = assets.OrdinaryPictures.RenderAhead;
        manager.renderEndlessAhead = assets.Extra.RenderEndlessAhead;
        manager.spRemainingUICheck = context.Art.Get(UiArtKind.MarkerFilled, 88);
        manager.spMissedRing = assets.MissedRing;
        manager.debugMod = assets.DebugSpots;
    }
}
