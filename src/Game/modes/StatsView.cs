/*
 * Fills the statistics screen from the recorder's live record and the encyclopedia. Refresh takes
 * all the figures at once, and they stay as they are until it is called again; between calls,
 * OnLateUpdate only refits the era lines when their drawn text size changes.
 */
using System.Globalization;
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EncyclopediaSystem;
using Languages;

namespace Modes;

/// <summary>The statistics screen: the figures of play, discoveries per era, and the chart of discoveries over play time.</summary>
public sealed class StatsView : Component
{
    internal PlayRecorder _recorder = null!;
    internal Encyclopedia _encyclopedia = null!;
    internal List<EraGroup> _groups = [];
    internal Text _time = null!;
    internal Text _merges = null!;
    internal Text _hints = null!;
    internal Text _opened = null!;
    internal Text[] _eras = [];
    internal Text[] _eraCounts = [];
    internal RectTransform[] _bars = [];
    internal float _chartHeight;
    internal Text _chartTop = null!;
    private float _fittedAt;
    internal Text _chartEnd = null!;

    public void Refresh()
    {
        var record = _recorder.Record;
        _time.Value = DiscoveryChart.Duration(record.Seconds, Words.Of(Engine));
        _merges.Value = string.Create(CultureInfo.InvariantCulture, $"{record.MergesMade} / {record.MergesTried}");
        _hints.Value = record.HintsUsed.ToString(CultureInfo.InvariantCulture);
        _opened.Value = string.Create(CultureInfo.InvariantCulture, $"{_encyclopedia.OpenedCount} / {_encyclopedia.TotalEmoji}");
        ShowEras();
        ShowChart(record);
    }

    private void ShowEras()
    {
        var opened = _encyclopedia.PlayerEmojis.ToHashSet();
        // The shortest of the three lists sets the end, so groups beyond the available labels are
        // not shown.
        for (var i = 0; i < _eras.Length && i < _eraCounts.Length && i < _groups.Count; i++)
        {
            var group = _groups[i];
            // The position in the list doubles as the era number for the translated name, so the
            // groups must stay in era order.
            var name = group.Name == EraGroups.Elsewhere ? Words.Of(Engine).Get(TextKeys.EncyclopediaElsewhere) : Words.Of(Engine).EraName(i, group.Name);
            _eras[i].Value = name;
            _eraCounts[i].Value = string.Create(CultureInfo.InvariantCulture, $"{group.Emoji.Count(opened.Contains)} / {group.Emoji.Count}");
        }

        FitEras();
    }

    // The counts' width depends on the size they are drawn at, which a resize or the text size changes.
    protected override void OnLateUpdate()
    {
        if (_eraCounts.Length > 0 && _eraCounts[0].ShownSize() != _fittedAt)
        {
            FitEras();
        }
    }

    private void FitEras()
    {
        for (var i = 0; i < _eras.Length && i < _eraCounts.Length; i++)
        {
            EraLines.Fit(_eras[i], _eraCounts[i]);
        }

        // Remembering the size just fitted stops OnLateUpdate from fitting again each frame; the
        // first count stands for them all.
        _fittedAt = _eraCounts.Length > 0 ? _eraCounts[0].ShownSize() : 0f;
    }

    private void ShowChart(PlayRecord record)
    {
        var columns = DiscoveryChart.Columns(record.Discoveries, record.Seconds, _bars.Length);
        // The last column sets the scale, and the floor of 1 avoids dividing by zero before
        // anything is discovered.
        var top = Math.Max(1, columns.Length > 0 ? columns[^1] : 0);
        for (var i = 0; i < _bars.Length; i++)
        {
            // With a chart height of 100 and a top of 8, a column of 2 is drawn 25 high; a column
            // of 0 still shows as a sliver of 4. Columns must hold at least one value per bar.
            _bars[i].SizeDelta = new Vector2(_bars[i].SizeDelta.X, Math.Max(4f, _chartHeight * columns[i] / top));
        }

        _chartTop.Value = top.ToString(CultureInfo.InvariantCulture);
        _chartEnd.Value = DiscoveryChart.Duration(record.Seconds, Words.Of(Engine));
    }
}
