using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using Languages;
using SaveSaveSystem;
using SDK;
using SoundComponents;
using Utils;

namespace SettingsSystem;

/// <summary>
/// The panel behind the gear: music and effects volume in steps of a tenth, mute, fullscreen, the
/// language, and a reset of the progress that asks first. Every change is kept in the settings at once;
/// the reset clears only the progress and starts the play screen afresh once its sound is heard, and a
/// new language builds the play screen anew in it, the level in progress kept.
/// </summary>
public sealed class SettingsPanel : Component
{
    internal const float VolumeStep = 0.1f;

    internal GameSettings _settings = null!;
    internal SoundSystem _sound = null!;
    internal DeskCommands _commands = null!;
    internal Button _open = null!;
    internal SceneObject _content = null!;
    internal Button _close = null!;
    internal Button _musicDown = null!;
    internal Button _musicUp = null!;
    internal Slider _music = null!;
    internal Button _effectsDown = null!;
    internal Button _effectsUp = null!;
    internal Slider _effects = null!;
    internal Button _mute = null!;
    internal Text _muteLabel = null!;
    internal Button _fullscreen = null!;
    internal Text _fullscreenLabel = null!;
    internal Button _reset = null!;
    internal SceneObject _confirm = null!;
    internal Button _confirmReset = null!;
    internal Button _cancelReset = null!;
    internal Text _version = null!;
    internal Button _language = null!;
    internal Text _languageLabel = null!;
    internal SceneObject _languages = null!;
    internal (string Code, Button Button)[] _languageButtons = [];
    internal Button _closeLanguages = null!;
    internal Button _openAccess = null!;
    internal SceneObject _access = null!;
    internal (Button Switch, Text Label) _textSize;
    internal (Button Switch, Text Label) _reducedMotion;
    internal (Button Switch, Text Label) _highContrast;
    internal (Button Switch, Text Label) _pauseUnfocused;
    internal Button _closeAccess = null!;

    /// <summary>Speaks the language of the code from now on and builds the play screen anew in it, keeping the level in progress.</summary>
    internal Action<string> _switchLanguage = _ => { };
    private bool _resetting;

    public bool IsOpen => _content.ActiveSelf;

    protected override void OnCreate()
    {
        _content.SetActive(false);
        _confirm.SetActive(false);
        _version.Value = Words.Of(Engine).Format(TextKeys.SettingsVersion, ("version", GameVersion.Current));
        _open.OnClick.AddListener(Open);
        _close.OnClick.AddListener(Close);
        _musicDown.OnClick.AddListener(() => ChangeMusic(-VolumeStep));
        _musicUp.OnClick.AddListener(() => ChangeMusic(VolumeStep));
        _effectsDown.OnClick.AddListener(() => ChangeEffects(-VolumeStep));
        _effectsUp.OnClick.AddListener(() => ChangeEffects(VolumeStep));
        _mute.OnClick.AddListener(_commands.ToggleMute);
        _fullscreen.OnClick.AddListener(_commands.ToggleFullscreen);
        _reset.OnClick.AddListener(() => _confirm.SetActive(true));
        _cancelReset.OnClick.AddListener(() => _confirm.SetActive(false));
        _confirmReset.OnClick.AddListener(ResetProgress);
        _languages.SetActive(false);
        _languageLabel.Value = Language.All.FirstOrDefault(l => l.Code == Words.Of(Engine).Code)?.NativeName ?? Words.Of(Engine).Code;
        _language.OnClick.AddListener(() => _languages.SetActive(true));
        _closeLanguages.OnClick.AddListener(() => _languages.SetActive(false));
        foreach (var (code, button) in _languageButtons)
        {
            button.OnClick.AddListener(() => PickLanguage(code));
        }

        _access.SetActive(false);
        _openAccess.OnClick.AddListener(() => _access.SetActive(true));
        _closeAccess.OnClick.AddListener(() => _access.SetActive(false));
        _textSize.Switch.OnClick.AddListener(NextTextSize);
        _reducedMotion.Switch.OnClick.AddListener(() => ChangeAccess(() => _settings.ReducedMotion = !_settings.ReducedMotion));
        _highContrast.Switch.OnClick.AddListener(() => ChangeAccess(() => _settings.HighContrast = !_settings.HighContrast));
        _pauseUnfocused.Switch.OnClick.AddListener(() => ChangeAccess(() => _settings.PauseWhenUnfocused = !_settings.PauseWhenUnfocused));
    }

    // M and F11 work while the panel is open, so it shows what they changed.
    protected override void OnUpdate()
    {
        if (!IsOpen)
        {
            return;
        }

        _music.Value = _sound.MusicVolume;
        _effects.Value = _sound.EffectsVolume;
        _muteLabel.Value = Words.Of(Engine).Get(_sound.Muted ? TextKeys.SettingsMuted : TextKeys.SettingsSoundOn);
        var fullscreen = Engine.Screen.FullscreenWanted ?? Engine.Screen.IsFullscreen;
        _fullscreenLabel.Value = Words.Of(Engine).Get(fullscreen ? TextKeys.SettingsOn : TextKeys.SettingsOff);
        _textSize.Label.Value = Words.Of(Engine).Format(TextKeys.SettingsTextSizeValue, ("percent", _settings.TextSize));
        _reducedMotion.Label.Value = OnOff(_settings.ReducedMotion);
        _highContrast.Label.Value = OnOff(_settings.HighContrast);
        _pauseUnfocused.Label.Value = OnOff(_settings.PauseWhenUnfocused);
    }

    private void Open()
    {
        _confirm.SetActive(false);
        _content.SetActive(true);
        EventBus.RaisePause();
        OnUpdate();
    }

    private void Close()
    {
        _confirm.SetActive(false);
        _languages.SetActive(false);
        _access.SetActive(false);
        _content.SetActive(false);
        EventBus.RaiseUnPause();
    }

    private string OnOff(bool on) => Words.Of(Engine).Get(on ? TextKeys.SettingsOn : TextKeys.SettingsOff);

    private void NextTextSize()
    {
        var sizes = GameSettings.TextSizes;
        ChangeAccess(() => _settings.TextSize = sizes[(Array.IndexOf(sizes, _settings.TextSize) + 1) % sizes.Length]);
    }

    // Kept at once, and in force from the next frame.
    private void ChangeAccess(Action change)
    {
        change();
        _settings.Save();
        _settings.ApplyTo(Engine.Accessibility);
    }

    private void PickLanguage(string code)
    {
        _languages.SetActive(false);
        if (code == Words.Of(Engine).Code)
        {
            return;
        }

        _settings.Language = code;
        _settings.Save();
        Close();
        _switchLanguage(code);
    }

    private void ChangeMusic(float step)
    {
        _sound.MusicVolume = Snap(_sound.MusicVolume + step);
        KeepVolumes();
    }

    // The music is heard going on as it changes; an effect is played so that its new level is heard too.
    private void ChangeEffects(float step)
    {
        _sound.EffectsVolume = Snap(_sound.EffectsVolume + step);
        KeepVolumes();
        EventBus.RaiseSound(AudioType.ButtonPress);
    }

    // The volumes as the sound plays them now, kept in the settings at once.
    private void KeepVolumes()
    {
        _settings.MusicVolume = _sound.MusicVolume;
        _settings.EffectsVolume = _sound.EffectsVolume;
        _settings.Save();
    }

    // The progress goes; the settings, in their own store, stay. The play screen is built anew from
    // the empty progress, as on a first start. Building it anew ends every sound of the old one, so the
    // reset's own sound is let finish first; meanwhile the panel stays up and still, its buttons out of
    // reach of the pointer and of Escape, so nothing is pressed twice or played on the old board.
    private void ResetProgress()
    {
        if (_resetting)
        {
            return;
        }

        _resetting = true;
        DataPrefs.Reset();
        EventBus.RaiseSound(AudioType.Reset);
        foreach (var button in _content.GetComponentsInChildren<Button>())
        {
            button.Enabled = false;
        }

        var hold = _sound.Muted ? 0f : _sound.LengthOf(AudioType.Reset);
        if (hold > 0f)
        {
            Invoke(Reload, hold);
        }
        else
        {
            Reload();
        }
    }

    private void Reload()
    {
        Close();
        Engine.Scenes.Load(SDKInit.MainSceneName);
    }

    private static float Snap(float volume) => Math.Clamp(MathF.Round(volume / VolumeStep) * VolumeStep, 0f, 1f);
}
