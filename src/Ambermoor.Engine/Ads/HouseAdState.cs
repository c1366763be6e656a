namespace Ambermoor.Engine;

public enum HouseAdState { Idle, Loading, Loaded, Failed, Showing, Destroyed }
