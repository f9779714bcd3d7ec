using System.Globalization;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>A tip line: a random numbered tip each time it is shown, worded for the control scheme in use.</summary>
public sealed class RandomTipDisplay : Component
{
    public Label? display;
    public RandomTipDatabank? db;

    protected override void OnEnable() => SetText(GetRandomTip());

    public string GetRandomTip()
    {
        // An empty tip list is a content fault; it reads as no tips rather than failing the draw.
        if (db == null || db.tips.Length == 0) return "No Tips Available...";
        int k = Random.Range(0, db.tips.Length);
        return "#" + (k + 1).ToString(CultureInfo.InvariantCulture) + " " + TipWording.Word(db.tips[k], TipWording.KeysInUse());
    }

    public void SetText(string txt) => display?.SetText(txt);
}
