/*
 * Runs once as a Lua chunk taking three arguments: internal (the host's raw functions), ops (the
 * table of exposed operations) and limits (hook interval and pattern budget). It strips the
 * globals first, then installs its own load, require searcher, print, hook, pcall, xpcall and
 * string functions, and finally places each op. Raw functions answer true plus results or false
 * plus a message, and check turns the latter into a Lua error. The order matters: each raw
 * function is captured in a local before its global is replaced, and the timing wrapper goes on
 * after the pattern guards so that it encloses them. The chunk returns the metatable for host
 * objects.
 */
namespace Vossa.Framework.Lua;

/// <summary>
/// The Lua text that shapes a new environment before any script runs: it removes every library a
/// script must not reach, replaces module search with the fetched-script loader, and builds the
/// tables of exposed classes. It runs with the raw operations as arguments and keeps them in locals,
/// so scripts only ever see the checked wrappers. It also sets the count hook that stops a runaway
/// call, makes pcall and xpcall hand such a stop on, refuses __gc finalizers (they run with hooks
/// off, so nothing could stop one) and refuses string patterns whose worst case is too costly.
/// </summary>
internal static class LuaSandbox
{
    /// <summary>
    /// A raw literal without interpolation, so settings can only come in through limits, and three
    /// double quotes in a row inside the Lua would end it. An ops entry is {kind, owner, name, f}:
    /// kind 0 puts f in the table at the dotted path owner, kind 1 makes that table callable, and
    /// any other kind files a method under owner, which must equal what typeof answers; methods are
    /// found before getf is asked. The pattern guard counts repetition items: 'a*b*' on 1000 bytes
    /// gives power 3, so 1,000,000,000 is compared with patternsteps, while '^a*b*' gives power 2,
    /// so 1,000,000.
    /// </summary>
    internal const string Text = """
local internal, ops, limits = ...
local error, select, type, pairs, rawget, rawset, setmetatable, tostring = error, select, type, pairs, rawget, rawset, setmetatable, tostring
local rawload, concat = load, table.concat
local sethook = debug.sethook

-- A raw operation answers true and its results, or false and a message; the message is raised
-- here, in Lua, so an error never has to cross from .NET code.
local function check(ok, ...)
  if ok then return ... end
  error((...), 2)
end
local function wrap(f)
  return function(...) return check(f(...)) end
end

local keep = {
  assert = true, error = true, ipairs = true, next = true, pairs = true, pcall = true, select = true,
  tonumber = true, tostring = true, type = true, xpcall = true, setmetatable = true, getmetatable = true,
  rawequal = true, rawget = true, rawset = true, rawlen = true, _G = true, _VERSION = true,
  require = true, string = true, table = true, math = true, utf8 = true, package = true,
}
local function strip(t, allowed)
  local names = {}
  for k in pairs(t) do names[#names + 1] = k end
  for i = 1, #names do
    if not allowed[names[i]] then t[names[i]] = nil end
  end
end
strip(_G, keep)
strip(package.loaded, keep)
strip(package, { loaded = true, searchers = true })
string.dump = nil

-- Text chunks only: compiled chunks can break the interpreter.
load = function(chunk, name, mode, ...)
  if select('#', ...) > 0 then return rawload(chunk, name, 't', ...) end
  return rawload(chunk, name, 't')
end

local findscript = internal.findscript
local searchers = package.searchers
for i = #searchers, 1, -1 do searchers[i] = nil end
searchers[1] = function(name)
  local text, chunkname = check(findscript(name))
  if text == nil then return "\n\tno fetched script '" .. chunkname .. "'" end
  local f, err = rawload(text, '@' .. chunkname, 't')
  if f == nil then error("error loading module '" .. name .. "' from '" .. chunkname .. "':\n\t" .. err, 0) end
  return f, chunkname
end

-- The loader's tables are read-only to scripts: a script that replaced a searcher or planted a
-- module in package.loaded would take over every later require. require itself keeps the real
-- tables. Unloading a module (setting it to nil) stays allowed: it only loads afresh from its script.
local realpackage, realloaded = package, package.loaded
local function refuse(what)
  return function() error(what .. " is read-only to scripts", 2) end
end
local searchersview = setmetatable({}, {
  __index = searchers, __newindex = refuse("package.searchers"), __len = function() return #searchers end, __metatable = false,
})
local packageview
local loadedview = setmetatable({}, {
  __index = function(_, k)
    if k == 'package' then return packageview end
    return realloaded[k]
  end,
  __newindex = function(_, k, v)
    if v ~= nil then error("package.loaded is read-only to scripts: modules come from their scripts", 2) end
    realloaded[k] = nil
  end,
  __metatable = false,
})
packageview = setmetatable({}, {
  __index = function(_, k)
    if k == 'loaded' then return loadedview end
    if k == 'searchers' then return searchersview end
    return realpackage[k]
  end,
  __newindex = refuse("package"),
  __metatable = false,
})
package = packageview

local rawprint = internal.print
print = function(...)
  local n = select('#', ...)
  local parts = {}
  for i = 1, n do parts[i] = tostring((select(i, ...))) end
  check(rawprint(concat(parts, '\t')))
end

local function space(path)
  local t = _G
  for part in path:gmatch('[^.]+') do
    local next_t = rawget(t, part)
    if next_t == nil then
      next_t = {}
      rawset(t, part, next_t)
    end
    t = next_t
  end
  return t
end

-- Every few thousand instructions the game is asked whether the call may go on; when not, the
-- error is raised where the script runs, naming its chunk and line.
local watch, tripped = internal.watch, internal.tripped
sethook(function()
  local stop = check(watch())
  if stop then error(stop, 2) end
end, "", limits.interval)

-- A stopped call stays stopped: a protected call cannot catch the stop and carry on.
local rawpcall, rawxpcall = pcall, xpcall
local function handon(...)
  local stop = check(tripped())
  if stop then error(stop, 2) end
  return ...
end
pcall = function(...) return handon(rawpcall(...)) end
-- A message handler runs where the error is raised, and after a stop from the hook that is with
-- hooks off: the script's handler is then skipped, so it cannot run on unstoppably.
xpcall = function(f, handler, ...)
  if type(handler) ~= 'function' then return handon(rawxpcall(f, handler, ...)) end
  local function handle(message)
    if check(tripped()) then return message end
    return handler(message)
  end
  return handon(rawxpcall(f, handle, ...))
end

_G.setmetatable = function(t, mt)
  if type(mt) == 'table' and rawget(mt, '__gc') ~= nil then
    error("setmetatable: '__gc' finalizers are not allowed in scripts", 2)
  end
  return setmetatable(t, mt)
end

-- The matcher backtracks: each repetition item may try every length at every start, so the worst
-- case grows as the subject's length to the power of the items (plus one unless anchored).
local rawfind, rawmatch, rawgmatch, rawgsub = string.find, string.match, string.gmatch, string.gsub
local patternsteps = limits.patternsteps
local function guard(name, s, p)
  if type(s) ~= 'string' or type(p) ~= 'string' or #s < 2 then return end
  local bare = rawgsub(rawgsub(p, '%%.', 'x'), '%[%^?%]?[^%]]*%]', 'x')
  local _, items = rawgsub(bare, '[%*%+%-%?]', '')
  if items == 0 then return end
  local power = items + ((rawfind(p, '^', 1, true) == 1) and 0 or 1)
  if (#s) ^ power > patternsteps then
    error(name .. ": the pattern '" .. p .. "' may take too long on a text of " .. #s .. " bytes", 3)
  end
end
string.find = function(s, p, init, plain, ...)
  if not plain then guard('string.find', s, p) end
  return rawfind(s, p, init, plain, ...)
end
string.match = function(s, p, ...)
  guard('string.match', s, p)
  return rawmatch(s, p, ...)
end
string.gmatch = function(s, p, ...)
  guard('string.gmatch', s, p)
  return rawgmatch(s, p, ...)
end
string.gsub = function(s, p, ...)
  guard('string.gsub', s, p)
  return rawgsub(s, p, ...)
end

-- The count hook sees instructions, not time: a loop of a few instructions around a slow library
-- call (a large string.rep, table.sort, a long format) would run far past the limit between two
-- checks. Every library call therefore asks first whether the call's time is up.
local clock = internal.clock
local function timed(f)
  return function(...)
    local stop = check(clock())
    if stop then error(stop, 2) end
    return f(...)
  end
end
for _, lib in ipairs({ string, table, utf8 }) do
  local names = {}
  for k, v in pairs(lib) do
    if type(v) == 'function' then names[#names + 1] = k end
  end
  for i = 1, #names do lib[names[i]] = timed(lib[names[i]]) end
end
load = timed(load)

local methods = {}
for i = 1, #ops do
  local kind, owner, name, f = ops[i][1], ops[i][2], ops[i][3], ops[i][4]
  if kind == 0 then
    space(owner)[name] = wrap(f)
  elseif kind == 1 then
    local create = wrap(f)
    setmetatable(space(owner), { __call = function(_, ...) return create(...) end })
  else
    local m = methods[owner]
    if m == nil then
      m = {}
      methods[owner] = m
    end
    m[name] = wrap(f)
  end
end

local typeof, getf, setf, describe = internal.typeof, internal.getf, internal.setf, internal.describe
return {
  __index = function(u, k)
    local m = methods[check(typeof(u))]
    local f = m and m[k]
    if f ~= nil then return f end
    return check(getf(u, k))
  end,
  __newindex = function(u, k, v) check(setf(u, k, v)) end,
  __tostring = function(u) return check(describe(u)) end,
  __gc = internal.free,
  __metatable = false,
}
""";
}
