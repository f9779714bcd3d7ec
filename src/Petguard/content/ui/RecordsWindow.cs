/*
 * Lays out the records window and hands its changing parts to a RecordsScreen component. Build
 * makes the window and that component first, because the tabs and the back button take the
 * component's methods as their press actions; Survival and CampaignAndTotals then add a card each
 * and store their labels and images in its fields. No record is read here: texts such as "-" and
 * "0" only hold the place. Positions are fixed numbers with y growing downward from the top, so a
 * taller row means moving what lies below it.
 */
using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Records: the challenge's tabs, each map's best wave and score on the left, the campaign and the totals on the right.</summary>
internal static class RecordsWindow
{
    /// <summary>Chips for this many campaign levels; the content holds fewer.</summary>
    private const int LevelChips = 24;

    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.Records, CameraManager.CameraPresetIDs.HomeScreen);
        RecordsScreen screen = w.AddComponent(new RecordsScreen { tabLit = UiPalette.Accent, tabDim = UiPalette.PanelSoft, chipCleared = UiPalette.Leaf.WithAlpha(0.9f) });
        Panel(w, "Dim", UiRect.Fill(), UiPalette.Shade, 0);
        Heading(w, "RECORDS");
        Button back = BackButton(w, screen.GoHome);
        // Cancelling the window does what pressing the back button does.
        UiLayout.Scope(w).cancel = back;

        var tabs = new Image[3];
        (string name, string caption, Action press)[] tabSpecs =
        [
            ("Relaxed", ChallengeRules.Name(GameChallenge.Relaxed), screen.ShowRelaxed),
            ("Normal", ChallengeRules.Name(GameChallenge.Normal), screen.ShowNormal),
            ("Hard", ChallengeRules.Name(GameChallenge.Hard), screen.ShowHard),
        ];
        // tabs and tabSpecs are read by the same index, so they must keep the same length and
        // order; the focus set below also counts on Normal being index 1.
        for (int k = 0; k < tabs.Length; k++)
        {
            Button tab = Button(w, tabSpecs[k].name, TopCentre(170, 320, 84), tabSpecs[k].caption, UiPalette.PanelSoft, tabSpecs[k].press, 40);
            // This replaces the whole position TopCentre gave, so the 170 has to be repeated. (k -
            // 1) * 350 gives -350, 0 and 350, leaving 30 between tabs 320 wide.
            tab.GetComponent<UiRect>()!.anchoredPosition = new Vector2((k - 1) * 350, 170);
            tabs[k] = tab.GetComponent<Image>()!;
        }
        UiLayout.Scope(w).firstFocus = tabs[1].GetComponent<Button>();
        screen.tabs = tabs;

        Survival(w, screen);
        CampaignAndTotals(w, screen);
    }

    /// <summary>
    /// The three arrays left in the screen share one index: entry m of each belongs to the row of
    /// map m.
    /// </summary>
    private static void Survival(SceneObject w, RecordsScreen screen)
    {
        // Pivoted on its top right corner, 30 left of the window's middle; the campaign card is
        // pivoted on its top left corner, 30 right of it, so 60 lies between them.
        Image card = Panel(w, "Survival", UiRect.At(new(0.5f, 0), new(-30, 280), new(860, 770), new(1, 0)), UiPalette.Panel.WithAlpha(1f), UiPalette.Radius, outlined: true);
        card.raycastTarget = false;
        SceneObject c = card.SceneObject;
        Text(c, "Title", TopCentre(20, 780, 64), "SURVIVAL", 54, UiPalette.Accent);
        Text(c, "MapHeader", UiRect.At(new(0, 0), new(50, 100), new(340, 44), new(0, 0)), "MAP", 30, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        Text(c, "WaveHeader", UiRect.At(new(0, 0), new(380, 100), new(200, 44), new(0, 0)), "BEST WAVE", 30, UiPalette.Muted, bold: false, align: HorizontalAlign.Right);
        Text(c, "ScoreHeader", UiRect.At(new(0, 0), new(590, 100), new(210, 44), new(0, 0)), "BEST SCORE", 30, UiPalette.Muted, bold: false, align: HorizontalAlign.Right);
        // nIDs serves as the count of maps, which holds while the map values run from 0 without
        // gaps and nIDs comes after them.
        int maps = (int)MapIDs.nIDs;
        var names = new Label[maps];
        var waves = new Label[maps];
        var scores = new Label[maps];
        for (int m = 0; m < maps; m++)
        {
            // Rows are 72 tall and 84 apart. Row 6 ends at 156 + 504 + 72 = 732 in a card 770
            // tall, so an eighth map would run out of the bottom.
            Image row = Panel(c, "Map" + m, TopCentre(156 + m * 84, 800, 72), m % 2 == 0 ? UiPalette.PanelSoft : new Color(0, 0, 0, 0.25f), 16);
            row.raycastTarget = false;
            SceneObject r = row.SceneObject;
            names[m] = Text(r, "Name", UiRect.At(new(0, 0.5f), new(20, 0), new(360, 60), new(0, 0.5f)), "", 38, UiPalette.Cream, align: HorizontalAlign.Left);
            // The row starts 30 inside the card, so this right edge at 380 + 170 falls at 580, the
            // same as the BEST WAVE header's; the score's falls at 800 likewise. Move a column and
            // its header together.
            waves[m] = Text(r, "Wave", UiRect.At(new(0, 0.5f), new(380, 0), new(170, 60), new(0, 0.5f)), "-", 40, UiPalette.Sky, align: HorizontalAlign.Right);
            scores[m] = Text(r, "Score", UiRect.At(new(0, 0.5f), new(570, 0), new(200, 60), new(0, 0.5f)), "-", 40, UiPalette.Gold, align: HorizontalAlign.Right);
        }
        screen.mapNames = names;
        screen.bestWaves = waves;
        screen.bestScores = scores;
    }

    private static void CampaignAndTotals(SceneObject w, RecordsScreen screen)
    {
        Image card = Panel(w, "Campaign", UiRect.At(new(0.5f, 0), new(30, 280), new(800, 770), new(0, 0)), UiPalette.Panel.WithAlpha(1f), UiPalette.Radius, outlined: true);
        card.raycastTarget = false;
        SceneObject c = card.SceneObject;
        Text(c, "Title", TopCentre(20, 720, 64), "CAMPAIGN", 54, UiPalette.Sky);
        screen.levelsCleared = Text(c, "Cleared", TopCentre(92, 720, 46), "LEVELS CLEARED: 0 OF 0", 34, UiPalette.Cream);
        var chips = new Label[LevelChips];
        var faces = new Image[LevelChips];
        // Chips and faces are made for the full LevelChips whatever the campaign holds, and share
        // one index.
        for (int k = 0; k < LevelChips; k++)
        {
            int col = k % 4, line = k / 4;
            Image face = Panel(c, "Level" + k, UiRect.At(new(0, 0), new(40 + col * 182, 150 + line * 48), new(172, 42), new(0, 0)), new Color(0, 0, 0, 0.35f), 12);
            face.raycastTarget = false;
            faces[k] = face;
            chips[k] = Text(face.SceneObject, "Text", UiRect.Fill(4), "", 28, UiPalette.Cream);
        }
        screen.levelChips = chips;
        screen.levelChipFaces = faces;

        Text(c, "TotalsTitle", TopCentre(448, 720, 56), "ALL GAMES", 46, UiPalette.Gold);
        screen.games = Total(c, 0, 0, "GAMES");
        screen.kills = Total(c, 1, 0, "KILLS");
        screen.timePlayed = Total(c, 0, 1, "TIME PLAYED");
        screen.coinsEarned = Total(c, 1, 1, "COINS EARNED");
        Text(c, "MostUsedCaption", UiRect.At(new(0, 0), new(40, 700), new(250, 56), new(0, 0)), "MOST USED", 30, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        Image tile = Panel(c, "MostUsedTile", UiRect.At(new(0, 0), new(290, 696), new(64, 64), new(0, 0)), UiPalette.PanelSoft, 12);
        tile.raycastTarget = false;
        screen.mostUsedIcon = Icon(tile.SceneObject, "Icon", UiRect.Fill(4));
        screen.mostUsedName = Text(c, "MostUsed", UiRect.At(new(0, 0), new(370, 700), new(400, 56), new(0, 0)), "NONE YET", 38, UiPalette.Cream, align: HorizontalAlign.Left);
    }

    /// <summary>One of the four totals, two a line: its caption over its number.</summary>
    private static Label Total(SceneObject card, int column, int line, string caption)
    {
        float x = 40 + column * 370, y = 510 + line * 90;
        // The caption without its spaces names the scene objects: "TIME PLAYED" gives TIME_PLAYED
        // for the number and TIME_PLAYEDCaption for its caption.
        string name = caption.Replace(' ', '_');
        Text(card, name + "Caption", UiRect.At(new(0, 0), new(x, y), new(340, 34), new(0, 0)), caption, 28, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        // Only the number is returned, as the caption stays as made.
        return Text(card, name, UiRect.At(new(0, 0), new(x, y + 32), new(340, 50), new(0, 0)), "0", 40, UiPalette.Cream, align: HorizontalAlign.Left);
    }
}
