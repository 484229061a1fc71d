/*
 * Chooses whether Transform moves and turns follow world or own axes.
 */
namespace Redline.Engine;

public enum Space
{
    World,
    Self,
}
