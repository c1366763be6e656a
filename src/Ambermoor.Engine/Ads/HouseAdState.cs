/*
 * Lists the phases whose current value decides which calls an ad accepts.
 */
namespace Ambermoor.Engine.Ads;

public enum HouseAdState { Idle, Loading, Loaded, Failed, Showing, Destroyed }
