using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// The run told in pictures on a result screen, drawn from <see cref="RunStory"/> each time the
/// screen is shown: the kills of each wave as bars with the pet's health drawn over them as a
/// line (each wave a bar's width, so the line rises and falls within the wave it happened in),
/// a mark where the pet fell, the damage of each weapon as bars with its icon, the kills of each
/// enemy kind, and the coins earned and spent. Every bar, line piece and label is made when the
/// window is built; showing the story only places and fills them.
/// </summary>
public sealed class RunStoryPanel : Component
{
    /// <summary>At most this many bars: a longer game shows several waves a bar.</summary>
    public const int MaxBars = 40;

    public UiRect? plot;
    public float plotWidth;
    public float plotHeight;
    /// <summary>The middle of the plot from the chart's left edge, where the words over the plot are measured from.</summary>
    public float plotLeft;
    public Image[] bars = [];
    /// <summary>The health line: a level piece for each sample and a rise or fall joining it to the next.</summary>
    public Image[] lineLevels = [];
    public Image[] lineSteps = [];
    /// <summary>A mark for each fall the story keeps; the last is the one the words stand by.</summary>
    public Image[] fallMarks = [];
    public Label? fallLabel;
    public Label? firstWave;
    public Label? lastWave;
    public Label? mostKills;

    public Image[] weaponIcons = [];
    public Label[] weaponNames = [];
    public Image[] weaponFills = [];
    public Label[] weaponAmounts = [];
    public Label? noDamage;

    public Label[] kindNames = [];
    public Label[] kindCounts = [];
    public Label? noKills;

    public Label? coinsEarned;
    public Label? coinsSpent;

    /// <summary>The line's thickness, in reference units.</summary>
    public float lineWidth = 6f;

    private readonly int[] weaponOrder = new int[(int)WeaponIDs.nIDs + 1];
    private readonly int[] kindOrder = new int[(int)EnemyIDs.nIDs];

    protected override void OnEnable()
    {
        if (RunStory.i is { } story) Show(story);
    }

    public void Show(RunStory story)
    {
        int waves = story.WavesShown;
        int perBar = (waves + MaxBars - 1) / MaxBars;
        int barCount = (waves + perBar - 1) / perBar;
        ShowKills(story, waves, perBar, barCount);
        ShowHealth(story, waves, perBar, barCount);
        ShowFall(story, waves, perBar, barCount);
        ShowDamage(story);
        ShowKinds(story);
        coinsEarned?.SetText("+" + NumberText.Of(story.coinsEarned));
        coinsSpent?.SetText(story.coinsSpent > 0 ? "-" + NumberText.Of(story.coinsSpent) : "0");
    }

    private void ShowKills(RunStory story, int waves, int perBar, int barCount)
    {
        int most = 0;
        for (int b = 0; b < barCount; b++) most = Math.Max(most, BarKills(story, b, perBar, waves));
        float slot = plotWidth / barCount;
        for (int b = 0; b < bars.Length; b++)
        {
            Image bar = bars[b];
            bool shown = b < barCount;
            bar.SceneObject.SetActive(shown);
            if (!shown) continue;
            int kills = BarKills(story, b, perBar, waves);
            float height = most > 0 ? Math.Max(4f, plotHeight * 0.92f * kills / most) : 4f;
            UiRect rect = bar.GetComponent<UiRect>()!;
            rect.anchoredPosition = new Vector2(b * slot + slot * 0.14f, 0f);
            rect.sizeDelta = new Vector2(Math.Max(3f, slot * 0.72f), height);
            bar.cornerRadius = Math.Min(8f, slot * 0.2f);
        }
        firstWave?.SetText("WAVE 1");
        lastWave?.SetText("WAVE " + NumberText.Of(waves));
        lastWave?.SceneObject.SetActive(waves > 1);
        mostKills?.SetText("MOST IN A WAVE: " + NumberText.Of(MostInAWave(story, waves)));
    }

    private static int MostInAWave(RunStory story, int waves)
    {
        int most = 0;
        for (int k = 0; k < waves; k++) most = Math.Max(most, story.killsPerWave[k]);
        return most;
    }

    private static int BarKills(RunStory story, int bar, int perBar, int waves)
    {
        int sum = 0;
        for (int k = bar * perBar; k < Math.Min(waves, (bar + 1) * perBar); k++) sum += story.killsPerWave[k];
        return sum;
    }

    /// <summary>
    /// Where game time <paramref name="time"/> lies across the chart: each wave takes its bar's
    /// width from its start to the next wave's (the first from the game's start, the last to its end).
    /// </summary>
    private float XOf(RunStory story, float time, int waves, int perBar, int barCount)
    {
        float end = Math.Max(story.Elapsed, 0.001f);
        int wave = 0;
        while (wave + 1 < waves && wave + 1 < story.wavesBegun && story.waveBeganAt[wave + 1] <= time) wave++;
        float from = wave == 0 ? 0f : story.waveBeganAt[wave];
        float to = wave + 1 < waves && wave + 1 < story.wavesBegun ? story.waveBeganAt[wave + 1] : end;
        float within = to > from ? Math.Clamp((time - from) / (to - from), 0f, 1f) : 1f;
        float slot = plotWidth / barCount;
        return Math.Clamp((wave + within) / perBar * slot, 0f, plotWidth);
    }

    private float YOf(float health) => plotHeight * (0.04f + 0.92f * Math.Clamp(health, 0f, 1f));

    private void ShowHealth(RunStory story, int waves, int perBar, int barCount)
    {
        int n = Math.Min(story.petHealthCount, lineLevels.Length);
        for (int k = 0; k < lineLevels.Length; k++)
        {
            bool shown = k < n;
            lineLevels[k].SceneObject.SetActive(shown);
            lineSteps[k].SceneObject.SetActive(shown && k + 1 < n);
            if (!shown) continue;
            float x = XOf(story, k * story.sampleInterval, waves, perBar, barCount);
            float next = k + 1 < n ? XOf(story, (k + 1) * story.sampleInterval, waves, perBar, barCount) : Math.Max(x, XOf(story, story.Elapsed, waves, perBar, barCount));
            float y = YOf(story.petHealth[k]);
            Place(lineLevels[k], new Vector2(x - lineWidth / 2, y - lineWidth / 2), new Vector2(Math.Max(lineWidth, next - x + lineWidth), lineWidth));
            if (k + 1 < n)
            {
                float y2 = YOf(story.petHealth[k + 1]);
                Place(lineSteps[k], new Vector2(next - lineWidth / 2, Math.Min(y, y2) - lineWidth / 2), new Vector2(lineWidth, Math.Abs(y2 - y) + lineWidth));
            }
        }
    }

    /// <summary>Puts a piece of the line at <paramref name="at"/> (from the plot's bottom left, y up).</summary>
    private static void Place(Image piece, Vector2 at, Vector2 size)
    {
        UiRect rect = piece.GetComponent<UiRect>()!;
        rect.anchoredPosition = new Vector2(at.X, -at.Y);
        rect.sizeDelta = size;
    }

    private void ShowFall(RunStory story, int waves, int perBar, int barCount)
    {
        bool fell = story.PetFellAtStep >= 0;
        int kept = Math.Min(story.falls, RunStory.MaxFalls);
        for (int k = 0; k < fallMarks.Length; k++)
        {
            bool shown = fell && k < kept;
            fallMarks[k].SceneObject.SetActive(shown);
            if (shown) Place(fallMarks[k], new Vector2(XOf(story, story.fellAt[k], waves, perBar, barCount) - 3f, 0f), new Vector2(6f, plotHeight));
        }
        fallLabel?.SceneObject.SetActive(fell);
        if (!fell) return;
        float x = XOf(story, story.PetFellAtTime, waves, perBar, barCount);
        if (fallLabel?.GetComponent<UiRect>() is { } label && plot != null)
        {
            // The words stand over the plot beside the top of the mark, on the side with room for them.
            float left = plot.anchoredPosition.X + (plotLeft - plotWidth / 2) + x;
            bool before = x > plotWidth * 0.6f;
            fallLabel.horizontalAlign = before ? HorizontalAlign.Right : HorizontalAlign.Left;
            label.anchoredPosition = new Vector2(before ? left - 8f - label.sizeDelta.X : left + 8f, 8f);
        }
    }

    private void ShowDamage(RunStory story)
    {
        int count = 0;
        for (int k = 0; k < story.weaponDamage.Length; k++)
        {
            if (story.weaponDamage[k] >= 1f) weaponOrder[count++] = k;
        }
        if (story.otherDamage >= 1f) weaponOrder[count++] = -1;
        SortByDamage(story, count);
        float most = count > 0 ? DamageOf(story, weaponOrder[0]) : 0f;
        for (int row = 0; row < weaponNames.Length; row++)
        {
            bool shown = row < count;
            weaponNames[row].SceneObject.Parent?.SetActive(shown);
            if (!shown) continue;
            int id = weaponOrder[row];
            float damage = DamageOf(story, id);
            WeaponSO? record = id >= 0 && DatabankManager.i is { } db && db.weaponsDB.weapons.TryGetValue((WeaponIDs)id, out WeaponSO? r) ? r : null;
            weaponNames[row].SetText(record?.registeredName ?? (id < 0 ? "THROWN & TURRETS" : ((WeaponIDs)id).ToString().ToUpperInvariant()));
            IconTexture.Apply(weaponIcons[row], record?.icon);
            // Throwables and turrets share a row and have no one icon: their tile stands empty no more.
            weaponIcons[row].SceneObject.Parent?.SetActive(record?.icon != null);
            weaponFills[row].fillAmount = most > 0f ? Math.Max(0.02f, damage / most) : 0f;
            weaponAmounts[row].SetText(NumberText.Of((int)MathF.Round(damage)));
        }
        noDamage?.SceneObject.SetActive(count == 0);
    }

    private static float DamageOf(RunStory story, int id) => id < 0 ? story.otherDamage : story.weaponDamage[id];

    private void SortByDamage(RunStory story, int count)
    {
        for (int a = 1; a < count; a++)
        {
            int moving = weaponOrder[a];
            int b = a - 1;
            while (b >= 0 && DamageOf(story, weaponOrder[b]) < DamageOf(story, moving))
            {
                weaponOrder[b + 1] = weaponOrder[b];
                b--;
            }
            weaponOrder[b + 1] = moving;
        }
    }

    private void ShowKinds(RunStory story)
    {
        int count = 0;
        for (int k = 0; k < story.killsByKind.Length; k++)
        {
            if (story.killsByKind[k] > 0) kindOrder[count++] = k;
        }
        for (int a = 1; a < count; a++)
        {
            int moving = kindOrder[a];
            int b = a - 1;
            while (b >= 0 && story.killsByKind[kindOrder[b]] < story.killsByKind[moving])
            {
                kindOrder[b + 1] = kindOrder[b];
                b--;
            }
            kindOrder[b + 1] = moving;
        }
        for (int cell = 0; cell < kindNames.Length; cell++)
        {
            bool shown = cell < count;
            kindNames[cell].SceneObject.SetActive(shown);
            kindCounts[cell].SceneObject.SetActive(shown);
            if (!shown) continue;
            // The last cell sums what did not get a cell of its own.
            bool rest = cell == kindNames.Length - 1 && count > kindNames.Length;
            int kills = 0;
            if (rest)
            {
                for (int k = cell; k < count; k++) kills += story.killsByKind[kindOrder[k]];
            }
            else
            {
                kills = story.killsByKind[kindOrder[cell]];
            }
            kindNames[cell].SetText(rest ? "THE OTHERS" : EnemyNames.Of((EnemyIDs)kindOrder[cell]));
            kindCounts[cell].SetText(NumberText.Of(kills));
        }
        noKills?.SceneObject.SetActive(count == 0);
    }
}
