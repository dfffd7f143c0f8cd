/*
 * Selects the component hook a report needs; only Exit still goes out once a contact has ended.
 */
namespace EmojiEras.Platform;

internal enum TriggerEvent
{
    Enter,
    Stay,
    Exit,
}
